/*
 * Collects hero entities that carry a revive request, finds the hero actor in the current director
 * that holds the same entity, and revives and heals through that actor rather than by writing
 * components.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.App.Systems;

/// <summary>Revives, to full hit points, every registered hero whose Core entity received a revive request.</summary>
public sealed class ReviveLocalSystem : ReactiveSystem<CoreEntity>
{
    private readonly ILogger _logger;

    public ReviveLocalSystem(CoreContext context, ILogger logger) : base(context) => _logger = logger;

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
        context.CreateCollector(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.ReviveEvent));

    /// <summary>
    /// Checked again when the batch is processed, since a collected entity may have lost its
    /// request by then.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => entity.isHero && entity.hasReviveEvent;

    protected override void Execute(List<CoreEntity> entities)
    {
        foreach (var entity in entities)
        {
            _logger.Debug("revive hero", null);
            // Without a director there are no actors to search, so this entity is passed over.
            if (WorldManager.Instance.HeroDirector is not { } director)
                continue;
            foreach (var hero in director.GetAllHeros())
            {
                if (!ReferenceEquals(hero.Entity, entity))
                    continue;
                hero.NeedRevive(true);
                // Asks for the whole maximum, not the missing part: with a MaxHp of 120 the amount
                // is 120.
                hero.AddHp(hero.Attribute.Health.MaxHp, HpChangeReasonType.Unspecified);
            }
        }
    }
}
