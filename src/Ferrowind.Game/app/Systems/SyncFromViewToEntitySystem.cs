using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.App.Systems;

/// <summary>
/// Copies, once per tick, the state of every active view that drives its entity into the linked Core entity:
/// position and rotation in place (nothing is notified), state, level and hit points (and the hero's experience,
/// gold, meat and category) replaced only when they differ, the state time written in place at every tick, and the
/// hit-point bar offset once. The transforms and views, one pair for every view of the scene, are walked as packed
/// rows of the Core entity and the view part, kept as the twins join and leave their groups, rather than through the
/// twins' components. A view at rest (<see cref="RestingViews"/>: a heap of hovering loot) is copied once more after
/// it came to rest and then left alone until it wakes, so its entity keeps the pose, state and state time it had then.
/// </summary>
public sealed class SyncFromViewToEntitySystem : IExecuteSystem, ITearDownSystem
{
    private readonly PackedPairs<ITransform> _transforms;
    private readonly PackedPairs<IViewObject> _viewObjects;
    private readonly Group<SceneObjectEntity> _heros;
    private readonly Group<SceneObjectEntity> _monsters;

    public SyncFromViewToEntitySystem(SceneObjectContext context)
    {
        var resting = RestingViews.Current;
        _transforms = new PackedPairs<ITransform>(context.GetGroup(Synced(SceneObjectMatcher.Transform)), static twin => twin.transform.Value, resting);
        _viewObjects = new PackedPairs<IViewObject>(context.GetGroup(Synced(SceneObjectMatcher.ViewObject)), static twin => twin.viewObject.Value, resting);
        _heros = context.GetGroup(Synced(SceneObjectMatcher.HeroAttribute));
        _monsters = context.GetGroup(Synced(SceneObjectMatcher.MonsterAttribute));
    }

    public void TearDown()
    {
        _transforms.Dispose();
        _viewObjects.Dispose();
    }

    private static IMatcher<SceneObjectEntity> Synced(IMatcher<SceneObjectEntity> extra) =>
        SceneObjectMatcher.AllOf(SceneObjectMatcher.ViewControlled, SceneObjectMatcher.LinkedCore, SceneObjectMatcher.Activated, extra);

    public void Execute()
    {
        SyncTransforms();
        SyncViewObject();
        SyncHeros();
        SyncMonsters();
    }

    private void SyncTransforms()
    {
        var (cores, transforms) = (_transforms.Cores, _transforms.Parts);
        // From the end: a row that leaves meanwhile takes the last one's place, which was done already.
        for (var i = _transforms.Count - 1; i >= 0 && i < _transforms.Count; i--)
        {
            if (!_transforms.Copies(i))
                continue;
            var core = cores[i];
            var transform = transforms[i];
            core.position.Value = transform.LocalPosition;
            core.rotation.Value = transform.LocalRotation;
        }
    }

    private void SyncViewObject()
    {
        var (cores, views) = (_viewObjects.Cores, _viewObjects.Parts);
        for (var i = _viewObjects.Count - 1; i >= 0 && i < _viewObjects.Count; i--)
        {
            if (!_viewObjects.Copies(i))
                continue;
            var core = cores[i];
            var view = views[i];
            var state = view.State;
            if (!core.hasState || core.state.Value != state)
                core.ReplaceState(state);
            // In place, like the position: nothing follows the state time's replacement, and replacing it at
            // every tick sent each entity's change through all of its listeners.
            if (core.hasStateTime)
                core.stateTime.Value = view.StateTime;
            else
                core.AddStateTime(view.StateTime);
        }
    }

    private void SyncHeros()
    {
        foreach (var twin in _heros)
        {
            var core = twin.linkedCore.Entity!;
            var hero = twin.heroAttribute.Value!;
            SyncAttributes(core, hero);
            if (!core.hasExpR || core.expR.Value != hero.Exp) core.ReplaceExpR(hero.Exp);
            if (!core.hasGoldR || core.goldR.Value != hero.Gold) core.ReplaceGoldR(hero.Gold);
            if (!core.hasMeatR || core.meatR.Value != hero.Meat) core.ReplaceMeatR(hero.Meat);
            if (!core.hasHeroCategoryR || core.heroCategoryR.Value != hero.Category) core.ReplaceHeroCategoryR(hero.Category);
            core.isHero = true;
        }
    }

    private void SyncMonsters()
    {
        foreach (var twin in _monsters)
        {
            var core = twin.linkedCore.Entity!;
            SyncAttributes(core, twin.monsterAttribute.Value!);
            core.isMonster = true;
        }
    }

    private static void SyncAttributes(CoreEntity core, IAttribute attribute)
    {
        // Read before writing: an actor follows each replacement of its entity's hit points or maximum with both
        // values as the entity holds them, so the first write hands the actor the entity's stale other value (a
        // level-up's heal came back undone by its new maximum).
        var (level, maxHp, hp) = (attribute.Level, attribute.MaxHp, attribute.CurrentHp);
        if (!core.hasLevel || core.level.Value != level) core.ReplaceLevel(level);
        if (!core.hasMaxHp || core.maxHp.Value != maxHp) core.ReplaceMaxHp(maxHp);
        if (!core.hasHp || core.hp.Value != hp) core.ReplaceHp(hp);
        if (!core.hasHpBarOffsetR) core.AddHpBarOffsetR(attribute.HpBarOffset);
    }
}
