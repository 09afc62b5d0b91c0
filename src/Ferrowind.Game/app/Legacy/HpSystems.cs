/*
 * Carries hit-point changes from the Core entities that cause them to the entities that receive
 * them, and on to the views. HandleHpChangedSourceSystem passes each caused change to a handler,
 * ChangeHpSystem adds received changes to the hit points, and ForwardHpChangedToViewSystem reports
 * the network ones to the linked view. RemoveHpChangedEventsSystem then clears the event
 * components at cleanup. The systems share no fields and meet only through components on Core
 * entities, so the events have to stay in place until the reactive systems have executed.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Legacy;

// The hit-point systems of the older arrangement. They react to hit-point event components that nothing adds any
// more, so they stay dormant even where installed.

/// <summary>Applies the hit-point changes an entity received, clamped to 0 and its maximum.</summary>
public sealed class ChangeHpSystem : ReactiveSystem<CoreEntity>
{
    public ChangeHpSystem(CoreContext core) : base(core)
    {
    }

    /// <summary>
    /// Any one of the three components is enough to collect an entity, so Execute has to test for
    /// each of them again.
    /// </summary>
    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
        context.CreateCollector(CoreMatcher.AnyOf(CoreMatcher.HpChangedEventsFromLocal, CoreMatcher.HpChangedEventsFromRemote, CoreMatcher.HpChangedEventsFromNetwork));

    /// <summary>
    /// Apply reads the hit points and the maximum without testing for them, so entities lacking
    /// either are dropped here.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => entity.hasCoreId && entity.hasHp && entity.hasMaxHp;

    protected override void Execute(List<CoreEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Local changes count for every entity, remote ones only for a hero and network ones
            // only for the others. An entity that carries both remote and network changes thus
            // takes just one of the two sets.
            if (entity.hasHpChangedEventsFromLocal)
                Apply(entity, entity.hpChangedEventsFromLocal.ChangedValues);
            if (entity.isHero && entity.hasHpChangedEventsFromRemote)
                Apply(entity, entity.hpChangedEventsFromRemote.ChangedValues);
            if (!entity.isHero && entity.hasHpChangedEventsFromNetwork)
                Apply(entity, entity.hpChangedEventsFromNetwork.ChangedValues);
        }
    }

    private static void Apply(CoreEntity entity, int[]? changes)
    {
        if (changes is null)
            return;
        foreach (var change in changes)
        {
            // Each change is clamped on its own, so their order matters: at 90 of 100, +30 then
            // -20 gives 100 and then 80, while the sum of +10 would give 100. The maximum must not
            // be negative, or Math.Clamp throws.
            var hp = Math.Clamp(entity.hp.Value + change, 0, entity.maxHp.Value);
            // Skipping equal values keeps a hit on an entity already at 0 from being announced as
            // a change.
            if (hp != entity.hp.Value)
                entity.ReplaceHp(hp);
        }
    }
}

/// <summary>Hands each change an entity caused to the handler, for every target that still exists.</summary>
public sealed class HandleHpChangedSourceSystem : ReactiveSystem<CoreEntity>
{
    private readonly AddHpChangedEvent _handler;

    public HandleHpChangedSourceSystem(CoreContext core, AddHpChangedEvent handler) : base(core) => _handler = handler;

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) => context.CreateCollector(CoreMatcher.HpChangedSource);

    protected override bool Filter(CoreEntity entity) => entity.hasHpChangedSource;

    protected override void Execute(List<CoreEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The three arrays run in parallel: index i holds one change's target, reason and
            // amount. Null values mean no calls, and null targets skip every change.
            var source = entity.hpChangedSource;
            var values = source.ChangedValues ?? [];
            for (var i = 0; i < values.Length; i++)
                if (source.Targets?[i] is { isEnabled: true } target)
                    _handler(target, source.Reasons![i], values[i]);
        }
    }

    /// <summary>Made with a Core context and a handler.</summary>
    public sealed class RemoteFactory : Factory<CoreContext, AddHpChangedEvent, HandleHpChangedSourceSystem>
    {
    }

    /// <summary>Made with a handler; the container supplies the Core context.</summary>
    public sealed class LocalFactory : Factory<AddHpChangedEvent, HandleHpChangedSourceSystem>
    {
    }
}

/// <summary>Shows the network's hit-point changes of an entity on its view.</summary>
public sealed class ForwardHpChangedToViewSystem : ReactiveSystem<CoreEntity>
{
    private readonly SceneObjectContext _sceneObject;

    public ForwardHpChangedToViewSystem(CoreContext core, SceneObjectContext sceneObject) : base(core) => _sceneObject = sceneObject;

    /// <summary>
    /// The id is required along with the event because Execute finds the view through it.
    /// </summary>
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
            // Each change gets its own call, but all calls carry the entity's present hit points:
            // with changes -5 and -10 and 35 left, both calls report 35.
            for (var i = 0; i < values.Length; i++)
                twin.viewObject.Value!.OnHpChanged(entity.hp.Value, entity.maxHp.Value, values[i], events.Reasons![i]);
        }
    }

    public sealed class Factory : Factory<CoreContext, SceneObjectContext, ForwardHpChangedToViewSystem>
    {
    }
}

/// <summary>Removes the hit-point event components at every cleanup step.</summary>
public sealed class RemoveHpChangedEventsSystem : ICleanupSystem
{
    private readonly Group<CoreEntity> _local;
    private readonly Group<CoreEntity> _remote;
    private readonly Group<CoreEntity> _network;
    private readonly Group<CoreEntity> _sources;
    /// <summary>
    /// The four loops refill this list in turn. They walk it and not the group, whose membership
    /// changes as components are removed.
    /// </summary>
    private readonly List<CoreEntity> _buffer = new();

    public RemoveHpChangedEventsSystem(CoreContext core)
    {
        _local = core.GetGroup(CoreMatcher.HpChangedEventsFromLocal);
        _remote = core.GetGroup(CoreMatcher.HpChangedEventsFromRemote);
        _network = core.GetGroup(CoreMatcher.HpChangedEventsFromNetwork);
        _sources = core.GetGroup(CoreMatcher.HpChangedSource);
    }

    /// <summary>
    /// If events stayed, ChangeHpSystem's tests would still find them, and an old change would be
    /// applied again the next time the entity is collected.
    /// </summary>
    public void Cleanup()
    {
        foreach (var entity in _local.GetEntities(_buffer)) entity.RemoveHpChangedEventsFromLocal();
        foreach (var entity in _remote.GetEntities(_buffer)) entity.RemoveHpChangedEventsFromRemote();
        foreach (var entity in _network.GetEntities(_buffer)) entity.RemoveHpChangedEventsFromNetwork();
        foreach (var entity in _sources.GetEntities(_buffer)) entity.RemoveHpChangedSource();
    }

    public sealed class Factory : Factory<CoreContext, RemoveHpChangedEventsSystem>
    {
    }
}
