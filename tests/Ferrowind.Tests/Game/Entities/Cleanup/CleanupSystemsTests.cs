/*
 * Runs the core and map cleanup groups as one Feature and checks what a pass removes, in which
 * order, and what it leaves alone. The tests raise events on the contexts, call Cleanup once or
 * more, and then look at entities, components or a log of group removals. An event may lose only
 * its component, take its holder entity with it, or have no cleanup and stay. xUnit creates the
 * class anew for each test, so the contexts and the pass are never shared.
 */
using System.Numerics;
using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Cleanup;

namespace Ferrowind.Tests.Game.Entities.Cleanup;

public class CleanupSystemsTests
{
    private readonly Contexts _contexts = new();
    private readonly Feature _pass;

    public CleanupSystemsTests()
    {
        // The pipeline adds the two groups first, Core before Map.
        _pass = new Feature();
        _pass.Add(new CoreCleanupSystems(_contexts));
        _pass.Add(new MapCleanupSystems(_contexts));
    }

    [Fact]
    public void OnePassClearsEveryOneFrameEventInOrder()
    {
        var core = _contexts.core;
        var map = _contexts.map;
        var log = new List<string>();
        // The order of names here does not affect the log, which fills in the order the removals
        // happen.
        Watch(core, log, "ChestLootEvent", "TriggerEnterEvent", "TriggerExitEvent", "DestructMark", "MonsterLootEvent", "ReviveEvent");
        Watch(map, log, "GameEndEvent", "PlayerExitEvent", "TriggedEvent", "SpawnEvent", "SpawnAllEvent", "SpawnHeroEvent", "MapReadyEventR",
            "NextLevelEventR", "WaveMapEventR", "GameStartEventR", "RestartChapterEventR", "TutorialCompletedEvent", "WaveSpawnEventR", "WaveReadyEventR");

        var chest = core.CreateEntity();
        chest.AddCoreId(9);
        chest.ReplaceChestLootEvent(1);
        chest.AddTriggerEnterEvent(2);
        chest.AddTriggerExitEvent(2);
        var marked = core.CreateEntity();
        // The mark destroys its entity during the pass. Destruction also takes it out of the
        // DestructMark group, which is how it reaches the log.
        marked.hasDestructMark = true;
        core.ReplaceMonsterLootEvent(Vector3.One, null);
        core.CreateEntity().AddReviveEvent(0);
        map.ReplaceGameEndEvent(0);
        map.ReplacePlayerExitEvent(0);
        map.CreateEntity().AddTriggedEvent(0);
        map.CreateEntity().AddSpawnEvent(SpawnSignal.MapLoaded);
        map.ReplaceSpawnAllEvent(SpawnSignal.BossDied);
        map.ReplaceSpawnHeroEvent(default, Vector3.Zero, 1);
        map.ReplaceMapReadyEventR(0);
        map.ReplaceNextLevelEventR("");
        map.ReplaceWaveMapEventR(0);
        map.ReplaceGameStartEventR(0);
        map.ReplaceRestartChapterEventR(0);
        map.ReplaceTutorialCompletedEvent(0);
        map.ReplaceWaveSpawnEventR(0);
        map.ReplaceWaveReadyEventR(0);

        _pass.Cleanup();

        // The six core events come before the fourteen map events. Comparing whole lists also
        // proves that each event is removed exactly once.
        Assert.Equal(
            new[]
            {
                "ChestLootEvent", "TriggerEnterEvent", "TriggerExitEvent", "DestructMark", "MonsterLootEvent", "ReviveEvent",
                "GameEndEvent", "PlayerExitEvent", "TriggedEvent", "SpawnEvent", "SpawnAllEvent", "SpawnHeroEvent", "MapReadyEventR",
                "NextLevelEventR", "WaveMapEventR", "GameStartEventR", "RestartChapterEventR", "TutorialCompletedEvent", "WaveSpawnEventR", "WaveReadyEventR",
            },
            log);
        // The chest loses its three events but lives on with its id, whereas the marked entity is
        // gone.
        Assert.Equal(new[] { CoreComponentsLookup.CoreId }, chest.GetComponentIndices());
        Assert.False(marked.isEnabled);
        Assert.False(map.hasGameEndEvent);
        Assert.False(map.hasSpawnHeroEvent);
    }

    [Fact]
    public void AQuietTickChangesNothing()
    {
        var entity = _contexts.core.CreateEntity();
        entity.AddCoreId(1);
        _contexts.map.ReplaceChapterIndexR(1);

        _pass.Cleanup();

        Assert.Equal(1, _contexts.core.count);
        Assert.Equal(1, _contexts.map.chapterIndexR.Value);
    }

    [Fact]
    public void MarkedEntityIsDestroyedBeforeItsReviveEventWouldBeRemoved()
    {
        var hero = _contexts.core.CreateEntity();
        hero.AddReviveEvent(0);
        hero.hasDestructMark = true;
        var removedRevive = 0;
        // Destroying the entity empties its components too, so only removals from a still enabled
        // entity are counted. A count of 1 would mean that the revive cleanup ran before the
        // destruction.
        _contexts.core.GetGroup(CoreMatcher.ReviveEvent).OnEntityRemoved += (_, e, _, _) => removedRevive += e.isEnabled ? 1 : 0;

        _pass.Cleanup();

        Assert.False(hero.isEnabled);
        Assert.Equal(0, removedRevive);
    }

    [Fact]
    public void TwoLootDropsInOneTickAreBothKeptAndBothHoldersGo()
    {
        var core = _contexts.core;
        core.ReplaceMonsterLootEvent(new Vector3(1, 0, 0), null);
        // For this event a second Replace does not overwrite the first: each drop gets a holder of
        // its own, so positions 1 and 2 are both found below. The results are sorted so the test
        // does not rely on group order.
        core.ReplaceMonsterLootEvent(new Vector3(2, 0, 0), new[] { 5 });

        var drops = core.GetGroup(CoreMatcher.MonsterLootEvent).GetEntities().Select(e => e.monsterLootEvent.Position.X).OrderBy(x => x);
        Assert.Equal(new[] { 1f, 2f }, drops);

        _pass.Cleanup();

        Assert.False(core.hasMonsterLootEvent);
        Assert.Equal(0, core.count);
    }

    [Fact]
    public void TheLootEventIsRefusedOnARealEntitySoTheCleanupNeverDestroysIt()
    {
        var core = _contexts.core;
        var monster = core.CreateEntity();
        monster.AddCoreId(3001);
        monster.isMonster = true;

        // The cleanup destroys whatever entity holds this event, so a monster carrying it would be
        // lost. Adding it to an ordinary entity throws instead, and the message points to
        // ReplaceMonsterLootEvent on the context.
        var error = Assert.Throws<EcsException>(() => monster.AddMonsterLootEvent(Vector3.One, null));
        Assert.Contains("MonsterLootEvent", error.Message);
        Assert.Contains("ReplaceMonsterLootEvent", error.Message);
        Assert.False(monster.hasMonsterLootEvent);

        _pass.Cleanup();

        Assert.True(monster.isEnabled);
        Assert.Equal(3001, monster.coreId.Value);
    }

    [Fact]
    public void SpawnHeroEventLeavesItsHolderAndTheNextRaiseMakesANewOne()
    {
        var map = _contexts.map;
        // Here the cleanup removes only the component: the holder stays enabled but empty, and the
        // next raise does not use it again. Loot holders, by contrast, are destroyed.
        var holder = map.SetSpawnHeroEvent(default, Vector3.Zero, 1);

        _pass.Cleanup();
        map.ReplaceSpawnHeroEvent(default, Vector3.UnitX, 2);

        Assert.True(holder.isEnabled);
        Assert.Empty(holder.GetComponentIndices());
        Assert.NotSame(holder, map.spawnHeroEventEntity);
    }

    [Fact]
    public void EventsWithoutACleanupSurviveAnyNumberOfPasses()
    {
        var map = _contexts.map;
        // NextLevelEvent is a separate component from NextLevelEventR, which the pass does remove.
        map.ReplaceNextLevelEvent(0);
        map.ReplacePropLoadedEvent(3);
        var chest = _contexts.core.CreateEntity();
        chest.AddKickoffEvent(1);

        _pass.Cleanup();
        _pass.Cleanup();

        Assert.True(map.hasNextLevelEvent);
        Assert.Equal(3, map.propLoadedEvent.Count);
        Assert.True(chest.hasKickoffEvent);
    }

    [Fact]
    public void AnEventReplacedTwiceIsRemovedOnce()
    {
        var chest = _contexts.core.CreateEntity();
        chest.ReplaceChestLootEvent(1);
        chest.ReplaceChestLootEvent(2);
        var removed = 0;
        // Attached after both Replace calls, so it counts only what the pass itself removes.
        _contexts.core.GetGroup(CoreMatcher.ChestLootEvent).OnEntityRemoved += (_, _, _, _) => removed++;

        _pass.Cleanup();

        Assert.Equal(1, removed);
        Assert.False(chest.hasChestLootEvent);
    }

    /// <summary>
    /// Turns each component name into its index and logs the name whenever an entity leaves that
    /// group. Names must match componentNames exactly, because IndexOf gives -1 for an unknown one.
    /// The foreach variable is new in each round, so each handler logs its own name.
    /// </summary>
    private static void Watch<TEntity>(Context<TEntity> context, List<string> log, params string[] names) where TEntity : Entity
    {
        foreach (var name in names)
        {
            var index = Array.IndexOf(context.contextInfo.componentNames, name);
            context.GetGroup(Matcher<TEntity>.AllOf(index)).OnEntityRemoved += (_, _, _, _) => log.Add(name);
        }
    }
}
