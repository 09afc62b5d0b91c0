using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Legacy;

// A hit-point system of the older arrangement. It reacts to hit-point event components that nothing adds any more,
// so it stays dormant even where installed.

/// <summary>Applies the hit-point changes an entity received, clamped to 0 and its maximum.</summary>
public sealed class ChangeHpSystem : ReactiveSystem<CoreEntity>
{
    public ChangeHpSystem(CoreContext core) : base(core)
    {
    }

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
        context.CreateCollector(CoreMatcher.AnyOf(CoreMatcher.HpChangedEventsFromLocal, CoreMatcher.HpChangedEventsFromRemote, CoreMatcher.HpChangedEventsFromNetwork));

    protected override bool Filter(CoreEntity entity) => entity.hasCoreId && entity.hasHp && entity.hasMaxHp;

    protected override void Execute(List<CoreEntity> entities)
    {
        foreach (var entity in entities)
        {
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
            var hp = Math.Clamp(entity.hp.Value + change, 0, entity.maxHp.Value);
            if (hp != entity.hp.Value)
                entity.ReplaceHp(hp);
        }
    }
}
