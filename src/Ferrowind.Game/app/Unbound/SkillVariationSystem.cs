using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Unbound;

/// <summary>Reacts to a hero's skill variation and does nothing with it. Nothing installs it.</summary>
public sealed class SkillVariationSystem : ReactiveSystem<CoreEntity>
{
    public SkillVariationSystem(CoreContext core) : base(core)
    {
    }

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) => context.CreateCollector(CoreMatcher.SkillVariationType);

    protected override bool Filter(CoreEntity entity) => entity.hasSkillVariationType && entity.isHero;

    protected override void Execute(List<CoreEntity> entities)
    {
    }
}
