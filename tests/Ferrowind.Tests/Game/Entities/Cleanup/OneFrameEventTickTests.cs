/*
 * Checks how long one-frame events and marked entities live when cleanup runs inside a real frame
 * loop. The constructor joins both cleanup groups and two probe systems, RevivedHeroes and
 * Observer, into one Feature and hooks it to the Update phase, so a call to Step plays it once.
 * During Execute the probes write what they find to the shared _seen list; the tests compare that
 * list with the state left after the step.
 */
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Cleanup;

namespace Ferrowind.Tests.Game.Entities.Cleanup;

/// <summary>Plays ticks on the headless host: every system executes, then the cleanup pass runs.</summary>
[Collection(EngineCollection.Name)]
public sealed class OneFrameEventTickTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly List<string> _seen = new();
    private readonly Feature _pipeline = new("test pipeline");

    public OneFrameEventTickTests()
    {
        // Adding the cleanup groups first does not hide events from the probes, since the hook
        // runs Execute for the whole Feature before it calls Cleanup.
        _pipeline.Add(new CoreCleanupSystems(_contexts));
        _pipeline.Add(new MapCleanupSystems(_contexts));
        // Added before Observer, which gives the order "revived" then "game end" that the first
        // test expects.
        _pipeline.Add(new RevivedHeroes(_contexts.core, _seen));
        _pipeline.Add(new Observer(_contexts, _seen));
        _pipeline.Initialize();
        _host.Loop.AddHook(FramePhase.Update, () =>
        {
            _pipeline.Execute();
            _pipeline.Cleanup();
        });
    }

    public void Dispose()
    {
        _pipeline.TearDown();
        _host.Dispose();
    }

    [Fact]
    public void EventRaisedBetweenTicksLivesThroughTheNextExecuteOnly()
    {
        // Raised before the step, so the event waits for the next Execute, is seen there once and
        // is removed by the Cleanup of the same tick. The second step then finds nothing.
        _contexts.map.ReplaceGameEndEvent(0);
        var hero = _contexts.core.CreateEntity();
        hero.isHero = true;
        hero.AddReviveEvent(0);

        _host.Step();
        Assert.Equal(new[] { "revived", "game end" }, _seen);
        Assert.False(_contexts.map.hasGameEndEvent);
        Assert.False(hero.hasReviveEvent);

        _seen.Clear();
        _host.Step();
        Assert.Empty(_seen);
    }

    [Fact]
    public void EntityMarkedDuringExecuteIsGoneAfterThatTick()
    {
        var doomed = _contexts.core.CreateEntity();
        // Observer looks for this id and marks the entity that has it, so the mark is set in
        // Execute and acted on in the same step.
        doomed.AddCoreId(12);

        _host.Step();

        Assert.False(doomed.isEnabled);
        Assert.Null(_contexts.core.GetEntityWithCoreId(12));
    }

    private sealed class RevivedHeroes : ReactiveSystem<CoreEntity>
    {
        private readonly List<string> _seen;

        public RevivedHeroes(CoreContext core, List<string> seen)
            : base(core) => _seen = seen;

        /// <summary>
        /// Collects entities that come to have both components; the test sets isHero first, so
        /// adding the ReviveEvent completes the match.
        /// </summary>
        protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
            context.CreateCollector(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.ReviveEvent));

        /// <summary>
        /// A collector remembers entities from the moment they match, so the event is checked again
        /// in case it has gone by the time the system runs.
        /// </summary>
        protected override bool Filter(CoreEntity entity) => entity.hasReviveEvent;

        /// <summary>
        /// Writes one entry per batch, however many heroes are in it.
        /// </summary>
        protected override void Execute(List<CoreEntity> entities) => _seen.Add("revived");
    }

    private sealed class Observer : IExecuteSystem
    {
        private readonly Contexts _contexts;
        private readonly List<string> _seen;

        public Observer(Contexts contexts, List<string> seen)
        {
            _contexts = contexts;
            _seen = seen;
        }

        public void Execute()
        {
            if (_contexts.map.hasGameEndEvent)
            {
                _seen.Add("game end");
            }

            var marked = _contexts.core.GetEntityWithCoreId(12);
            // No entity has this id in the event test, nor in any tick after the marked one is
            // destroyed, so null is a normal result.
            if (marked != null)
            {
                marked.hasDestructMark = true;
            }
        }
    }
}
