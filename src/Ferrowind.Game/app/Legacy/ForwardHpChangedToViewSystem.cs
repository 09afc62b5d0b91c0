using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Legacy;

// A hit-point system of the older arrangement. It reacts to hit-point event components that nothing adds any more,
// so it stays dormant even where installed.

/// <summary>Shows the network's hit-point changes of an entity on its view.</summary>
public sealed class ForwardHpChangedToViewSystem : ReactiveSystem<CoreEntity>
{
    private readonly SceneObjectContext _sceneObject;

    public ForwardHpChangedToViewSystem(CoreContext core, SceneObjectContext sceneObject) : base(core) => _sceneObject = sceneObject;

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
        context.CreateCollector(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.HpChangedEventsFromNetwork));

    protected override bool Filter(CoreEntity entity) => entity.hasCoreId && entity.hasHpChangedEventsFromNetwork;

    protected override void Execute(List<CoreEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (_sceneObject.GetEntityWithLinkedCore(entity.coreId.Value) is not { hasViewObject: true } twin)
                continue;
            var events = entity.hpChangedEventsFromNetwork;
            var values = events.ChangedValues ?? [];
            for (var i = 0; i < values.Length; i++)
                twin.viewObject.Value!.OnHpChanged(entity.hp.Value, entity.maxHp.Value, values[i], events.Reasons![i]);
        }
    }

    public sealed class Factory : Factory<CoreContext, SceneObjectContext, ForwardHpChangedToViewSystem>
    {
    }
}
