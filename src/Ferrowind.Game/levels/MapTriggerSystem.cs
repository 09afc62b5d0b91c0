using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Trigger elements of the older map model: an entered range marks its trigger entered (enter stage); a
/// trigger entered fires once, signalling "map triggered" to each of its targets after its own delay plus the
/// target's (trigger stage). Pending delays end with the trigger stage.
/// </summary>
/// <remarks>
/// The enter stage runs first. The mark it sets lasts one tick (the Map cleanup removes it), so a trigger stage
/// running before it would find the mark gone at its next run and an entered trigger would never fire.
/// </remarks>
public sealed class MapTriggerSystem : Feature
{
    public MapTriggerSystem(MapContext map) : base(nameof(MapTriggerSystem))
    {
        Add(new EnterStage(map));
        Add(new TriggerStage(map));
    }

    /// <summary>Fires each entered trigger that has not fired yet.</summary>
    public sealed class TriggerStage : ReactiveSystem<MapEntity>, ITearDownSystem
    {
        private readonly CompositeDisposable _subscriptions = new();

        public TriggerStage(MapContext map) : base(map)
        {
        }

        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
            context.CreateCollector(MapMatcher.AllOf(MapMatcher.MapTrigger, MapMatcher.TriggedEvent).NoneOf(MapMatcher.TriggerDisabled));

        protected override bool Filter(MapEntity entity) => entity.hasMapTrigger && entity.hasTriggedEvent && !entity.isTriggerDisabled;

        protected override void Execute(List<MapEntity> entities)
        {
            foreach (var trigger in entities)
            {
                trigger.isTriggerDisabled = true;
                var own = trigger.hasDelay ? trigger.delay.Value : TimeSpan.Zero;
                foreach (var target in trigger.mapTrigger.TargetList ?? [])
                {
                    var total = own + (target.hasDelay ? target.delay.Value : TimeSpan.Zero);
                    if (total > TimeSpan.Zero)
                        Observable.Timer(total).Subscribe(target, static (_, t) =>
                        {
                            if (t.isEnabled) t.ReplaceSpawnEvent(SpawnSignal.MapTriggered);
                        }).AddTo(_subscriptions);
                    else
                        target.ReplaceSpawnEvent(SpawnSignal.MapTriggered);
                }
            }
        }

        public void TearDown() => _subscriptions.Clear();
    }

    /// <summary>An entered range of box or sphere shape marks its trigger entered.</summary>
    public sealed class EnterStage : ReactiveSystem<MapEntity>
    {
        public EnterStage(MapContext map) : base(map)
        {
        }

        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
            context.CreateCollector(MapMatcher.AllOf(MapMatcher.TriggerEnter, MapMatcher.LinkedMapTrigger));

        protected override bool Filter(MapEntity entity) => entity.hasLinkedMapTrigger && (entity.hasBoxTrigger || entity.hasSphereTrigger);

        protected override void Execute(List<MapEntity> entities)
        {
            foreach (var range in entities)
                range.linkedMapTrigger.Entity?.ReplaceTriggedEvent(0);
        }
    }
}
