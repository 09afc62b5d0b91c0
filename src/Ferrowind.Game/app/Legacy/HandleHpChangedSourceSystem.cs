using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Legacy;

// A hit-point system of the older arrangement. It reacts to hit-point event components that nothing adds any more,
// so it stays dormant even where installed.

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
