/*
 * Checks the order in which a container runs its systems, how reactive systems collect and drop
 * changes, and what a context reset leaves behind. Recorder and CleanupOnly write to a log shared
 * by one test, so the order across systems can be read from a single list. HealedSystem collects
 * entities whose health was added or replaced and, when executed, notes the values it finds. The
 * reset tests use a context directly, without any system.
 */
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Systems;
using static Ferrowind.Tests.Ecs.TestWorld;

namespace Ferrowind.Tests.Ecs;

public class SystemsTests
{
    private sealed class Recorder : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        private readonly List<string> _log;
        private readonly string _name;

        public Recorder(List<string> log, string name)
        {
            _log = log;
            _name = name;
        }

        public void Initialize() => _log.Add("init " + _name);

        public void Execute() => _log.Add("execute " + _name);

        public void Cleanup() => _log.Add("cleanup " + _name);

        public void TearDown() => _log.Add("teardown " + _name);
    }

    /// <summary>
    /// Takes part in one phase only, so a container that holds it has to pass over it when
    /// initializing, executing and tearing down.
    /// </summary>
    private sealed class CleanupOnly : ICleanupSystem
    {
        private readonly List<string> _log;

        public CleanupOnly(List<string> log) => _log = log;

        public void Cleanup() => _log.Add("cleanup only");
    }

    private sealed class HealedSystem : ReactiveSystem<Entity>
    {
        public HealedSystem(Context<Entity> context)
            : base(context)
        {
        }

        /// <summary>
        /// Gains one inner list for each run that had entities to act on. An Execute with nothing
        /// collected leaves no empty list, which the tests below use to show that nothing happened.
        /// </summary>
        public List<List<int>> Runs { get; } = new();

        protected override Collector<Entity> GetTrigger(Context<Entity> context) => context.CreateCollector(AllOf(HealthIndex).Added());

        /// <summary>
        /// Runs when the system executes, not when the change was collected, so an entity that has
        /// lost its health since is left out and the read in Execute finds a component.
        /// </summary>
        protected override bool Filter(Entity entity) => entity.HasComponent(HealthIndex);

        /// <summary>
        /// Values are sorted so that the result doesn't hang on the order in which entities were
        /// collected.
        /// </summary>
        protected override void Execute(List<Entity> entities) =>
            Runs.Add(entities.Select(e => ((HealthComponent)e.GetComponent(HealthIndex)).Value).OrderBy(v => v).ToList());
    }

    [Fact]
    public void StepsRunInTheOrderOfAddingWithNestedContainersInPlace()
    {
        var log = new List<string>();
        var nested = new Systems().Add(new Recorder(log, "b")).Add(new CleanupOnly(log));
        var systems = new Systems().Add(new Recorder(log, "a")).Add(nested).Add(new Recorder(log, "c"));

        systems.Initialize();
        systems.Execute();
        systems.Cleanup();
        systems.TearDown();

        // The nested container's entries stand between "a" and "c" in each phase, and "cleanup
        // only" shows up in the cleanup phase alone.
        Assert.Equal(
            new[]
            {
                "init a", "init b", "init c",
                "execute a", "execute b", "execute c",
                "cleanup a", "cleanup b", "cleanup only", "cleanup c",
                "teardown a", "teardown b", "teardown c",
            },
            log);
    }

    [Fact]
    public void ReactiveSystemActsOncePerEntityOnWhatStillPassesItsFilter()
    {
        var context = CreateContext();
        var system = new HealedSystem(context);
        var kept = context.CreateEntity();
        kept.AddComponent(HealthIndex, NewHealth(kept, 1));
        // The entity is collected for the add and again for the replace but acted on once, with
        // the value it has at execution, 2.
        kept.ReplaceComponent(HealthIndex, NewHealth(kept, 2));
        var dropped = context.CreateEntity();
        dropped.AddComponent(HealthIndex, NewHealth(dropped, 7));
        dropped.RemoveComponent(HealthIndex);

        system.Execute();
        // The first call used up what was collected, so this one must add no second run.
        system.Execute();

        Assert.Equal(new[] { new List<int> { 2 } }, system.Runs);
    }

    [Fact]
    public void DeactivatedReactiveSystemDropsWhatItCollectedAndIgnoresNewChanges()
    {
        var context = CreateContext();
        var system = new HealedSystem(context);
        var entity = context.CreateEntity();
        entity.AddComponent(HealthIndex, NewHealth(entity, 1));

        // Drops the entity collected with value 1. Had it been kept, or had the next replace been
        // noticed, the first Execute would have recorded a run with 2.
        system.Deactivate();
        entity.ReplaceComponent(HealthIndex, NewHealth(entity, 2));
        system.Execute();
        system.Activate();
        entity.ReplaceComponent(HealthIndex, NewHealth(entity, 3));
        system.Execute();

        Assert.Equal(new[] { new List<int> { 3 } }, system.Runs);
    }

    [Fact]
    public void ContainerSwitchesAndClearsTheReactiveSystemsOfNestedContainersToo()
    {
        var context = CreateContext();
        var system = new HealedSystem(context);
        var systems = new Systems().Add(new Systems().Add(system));
        var entity = context.CreateEntity();
        entity.AddComponent(HealthIndex, NewHealth(entity, 1));

        // Clearing forgets what was collected but leaves the system active. Each stage has its own
        // telltale value: 1 would show a failed clear, 2 a failed deactivation, and 3 alone shows
        // that both reached through two containers.
        systems.ClearReactiveSystems();
        systems.Execute();
        systems.DeactivateReactiveSystems();
        entity.ReplaceComponent(HealthIndex, NewHealth(entity, 2));
        systems.Execute();
        systems.ActivateReactiveSystems();
        entity.ReplaceComponent(HealthIndex, NewHealth(entity, 3));
        systems.Execute();

        Assert.Equal(new[] { new List<int> { 3 } }, system.Runs);
    }

    [Fact]
    public void ResetDestroysEveryEntityAndRestartsTheCreationIndex()
    {
        var context = CreateContext();
        var group = context.GetGroup(AllOf(Frozen));
        context.CreateEntity();
        context.CreateEntity().AddComponent(Frozen, new FrozenComponent());

        context.Reset();

        // The counts are read before the last line creates another entity to see its index.
        Assert.Equal(0, context.count);
        Assert.Equal(0, group.count);
        Assert.Equal(0, context.CreateEntity().creationIndex);
    }

    [Fact]
    public void ResetAlsoDestroysEntitiesMadeWhileItRuns()
    {
        var context = CreateContext();
        context.CreateEntity();
        var spawned = false;
        context.OnEntityWillBeDestroyed += (c, _) =>
        {
            if (!spawned)
            {
                // The flag is set before the new entity is made. Without it, each destruction
                // would spawn another entity and the reset would have no end to reach.
                spawned = true;
                c.CreateEntity();
            }
        };

        context.Reset();

        Assert.Equal(0, context.count);
    }
}
