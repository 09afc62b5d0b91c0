/*
 * Turns a hero's health dropping below 1 into a restart event on the map context and a revive
 * event on the hero, as long as the player record does not mark the tutorial completed.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>A tutorial hero that falls is revived, and the chapter's restart is requested.</summary>
public sealed class TutorialRestartSystem : ReactiveSystem<CoreEntity>
{
    private readonly MapContext _map;
    private readonly Profile.Records.PlayerData _player;

    public TutorialRestartSystem(Contexts contexts, Profile.Records.PlayerData player) : base(contexts.core)
    {
        _map = contexts.map;
        _player = player;
    }

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
        context.CreateCollector(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId, CoreMatcher.Hp));

    protected override bool Filter(CoreEntity entity) => entity.hasHp && entity.hp.Value < 1 && !_player.TutorialCompleted;

    protected override void Execute(List<CoreEntity> entities)
    {
        // The restart is requested once per batch, however many heroes fell, while each hero gets
        // its own revive event.
        _map.ReplaceRestartChapterEventR(0);
        foreach (var hero in entities)
            hero.ReplaceReviveEvent(0);
    }
}
