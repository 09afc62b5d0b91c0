/*
 * Runs the map's trigger, signal, spawner and portal systems on a headless host and checks which
 * core entities they bring into being, when, and under which ids. The constructor puts the systems
 * into one feature and hooks a group handler that logs an entity as it gains a core id. Tests
 * build map entities through the helpers, raise a signal or fire a volume by hand, then call
 * Ticks, which steps the host, executes the systems and cleans up, in that order. Results are read
 * from the log, from the shared contexts or from a recording view.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Cleanup;
using Ferrowind.Game.Entities.MapData;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Levels;
using R3;

namespace Ferrowind.Tests.Game.Levels;

[Collection(EngineCollection.Name)]
public sealed class MapSignalSystemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly Feature _systems = new();
    private readonly MapCleanupSystems _cleanup;
    /// <summary>
    /// Filled by the handler hooked up in the constructor, in the order ids are handed out.
    /// Blueprints get no core id, so they don't show up here.
    /// </summary>
    private readonly List<(float Time, ushort Id)> _spawned = new();

    /// <summary>
    /// A volume fired by hand through Enter. The exit and stay streams complete at once without a
    /// value, so entering is the one thing it can report.
    /// </summary>
    private sealed class Trigger : IMapTrigger
    {
        public readonly Subject<MapEntity> Enter = new();
        public Observable<MapEntity> OnTriggerEnter => Enter;
        public Observable<MapEntity> OnTriggerExit => Observable.Empty<MapEntity>();
        public Observable<MapEntity> OnTriggerStay => Observable.Empty<MapEntity>();
    }

    /// <summary>
    /// Records relocations and swallows the other calls, so a hero moved through OnTeleport would
    /// leave the list empty and fail the test that reads it.
    /// </summary>
    private sealed class View : IViewObject
    {
        public readonly List<Vector3> Relocations = new();
        public int State { get; set; }
        public TimeSpan StateTime { get; set; }
        public void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason) { }
        public void OnEntityDestroy() { }
        public void OnTeleport(Vector3 position) { }
        public void OnRelocate(Vector3 position) => Relocations.Add(position);
        public void Active() { }
        public void Deactive() { }
    }

    public MapSignalSystemsTests()
    {
        var ids = new CoreIdGenerator(new EngineAssert(), _contexts);
        var map = _contexts.map;
        _systems.Add(new MonsterGlobalSpawnTriggerSystem(map));
        _systems.Add(new GpeGlobalSpawnTriggerSystem(map));
        _systems.Add(new MapTriggerDetectionSystem(map));
        _systems.Add(new MapTriggerSystem(map));
        _systems.Add(new SignalSpawnAllSystem(map));
        _systems.Add(new SignalSpawnSystem(_contexts, ids));
        _systems.Add(new PortalTriggerSystem(map));
        _systems.Add(new SpawnHeroSystem(_contexts, ids));
        _cleanup = new MapCleanupSystems(_contexts);
        _systems.Initialize();
        // Hooked up after Initialize, so the log holds what later ticks spawn. The time is read
        // when the id is added, which lets tests measure delays.
        _contexts.core.GetGroup(CoreMatcher.CoreId).OnEntityAdded +=
            (_, entity, _, _) => _spawned.Add((Ferrowind.Engine.Timing.Time.TimeSinceStart, entity.coreId.Value));
    }

    public void Dispose()
    {
        _systems.TearDown();
        _host.Dispose();
    }

    /// <summary>
    /// Time moves on before the systems look at it, and cleanup runs last so that one-tick events
    /// are still there for the systems to read.
    /// </summary>
    private void Ticks(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            _systems.Execute();
            _cleanup.Cleanup();
        }
    }

    /// <summary>
    /// The blueprint carries a kind and a position but no core id, so building a spawner adds
    /// nothing to the log.
    /// </summary>
    private MapEntity Spawner(SpawnSignal filter, bool monster = true)
    {
        var blueprint = _contexts.core.CreateEntity();
        blueprint.isMonster = monster;
        blueprint.isGpe = !monster;
        blueprint.AddPosition(new Vector3(1, 0, 2));
        var spawner = _contexts.map.CreateEntity();
        spawner.AddSignalFilter(filter);
        if (monster) spawner.isMonsterSpawner = true;
        else spawner.isGpeSpawner = true;
        spawner.AddSpawner(blueprint);
        return spawner;
    }

    /// <summary>
    /// Links run both ways: the trigger lists its range and targets, and the range and targets
    /// point back at the trigger. The returned volume is what a test fires to fake an entry.
    /// </summary>
    private (MapEntity Trigger, Trigger Volume) TriggerWith(TimeSpan? delay, params MapEntity[] targets)
    {
        var trigger = _contexts.map.CreateEntity();
        var range = _contexts.map.CreateEntity();
        var volume = new Trigger();
        range.AddSphereTrigger(2f);
        range.AddLinkedMapTrigger(1, trigger);
        range.AddMapTriggerObject(volume);
        trigger.AddMapTrigger([range], targets);
        // Null leaves the delay component off altogether, while TimeSpan.Zero would still add one.
        if (delay is { } d) trigger.AddDelay(d);
        foreach (var target in targets) target.AddLinkedMapTrigger(1, trigger);
        return (trigger, volume);
    }

    [Fact]
    public void MapLoadingSpawnsStandingMonstersWithStaticIdsAndLeavesTriggeredOnesWaiting()
    {
        var standing = Spawner(SpawnSignal.MapLoaded);
        // Has the map-loaded flag like the first spawner, but is also the target of a trigger, and
        // that must hold it back.
        var held = Spawner(SpawnSignal.MapLoaded | SpawnSignal.MapTriggered);
        TriggerWith(null, held);
        var crate = Spawner(SpawnSignal.MapLoaded, monster: false);

        Ticks(2);

        Assert.Equal(2, _spawned.Count);
        // The two id windows, 1033 to 1544 and 9 to 520, hold 512 ids apiece and don't overlap.
        // With a count of two, one spawn must lie in each.
        Assert.Contains(_spawned, s => s.Id is >= 1033 and <= 1544);
        Assert.Contains(_spawned, s => s.Id is >= 9 and <= 520);
        var clone = _contexts.core.GetEntityWithCoreId(_spawned[0].Id)!;
        Assert.Equal(new Vector3(1, 0, 2), clone.position.Value);
        // The blueprint outlives the spawn and stays without an id, so what was spawned is a
        // separate entity with the same position.
        Assert.True(standing.spawner.Blueprint!.isEnabled);
        Assert.False(standing.spawner.Blueprint.hasCoreId);
        Assert.False(held.hasSpawnEvent);
        Assert.NotNull(crate);
    }

    [Fact]
    public void AnEnteredTriggerSignalsItsTargetsAfterItsDelayPlusTheirsAndFiresOnlyOnce()
    {
        // Due times add up from the trigger's 0.5 s: this one 0.5 + 0, the next 0.5 + 1 = 1.5, and
        // the third, with no delay component, 0.5.
        var now = Spawner(SpawnSignal.MapTriggered);
        var later = Spawner(SpawnSignal.MapTriggered);
        later.AddDelay(TimeSpan.FromSeconds(1));
        var also = Spawner(SpawnSignal.MapTriggered);
        now.AddDelay(TimeSpan.Zero);
        var (trigger, volume) = TriggerWith(TimeSpan.FromSeconds(0.5), now, later, also);
        Ticks(1);
        Assert.Empty(_spawned);

        var start = Ferrowind.Engine.Timing.Time.TimeSinceStart;
        // The range's scene volume reports what entered; the range itself stands in for the actor here.
        var range = trigger.mapTrigger.TriggerList![0];
        volume.Enter.OnNext(range);
        // True with no tick in between, so the volume's report is handled on the spot by a
        // subscription made before it fired.
        Assert.True(range.isTriggerEnter);
        Ticks(150);

        Assert.True(trigger.isTriggerDisabled);
        Assert.Equal(3, _spawned.Count);
        var delays = _spawned.Select(s => s.Time - start).Order().ToArray();
        // One decimal of precision accepts 0.45 to 0.55 s, about three ticks of slack either way
        // at sixty ticks a second.
        Assert.Equal(0.5f, delays[0], 1);
        Assert.Equal(0.5f, delays[1], 1);
        Assert.Equal(1.5f, delays[2], 1);
        // Triggered spawns take dynamic monster ids.
        Assert.All(_spawned, s => Assert.InRange(s.Id, 1545, 1545 + 16383));

        // Dropping and raising the flag imitates a second entry. The trigger is disabled by now,
        // so 120 ticks, longer than the 1.5 s of the slowest target, add nothing.
        range.isTriggerEnter = false;
        range.isTriggerEnter = true;
        Ticks(120);
        Assert.Equal(3, _spawned.Count);
    }

    [Fact]
    public void TheSignalToAllReachesOnlyTheSpawnersWhoseFilterHoldsIt()
    {
        var bossWatcher = Spawner(SpawnSignal.MapTriggered | SpawnSignal.BossDied);
        Spawner(SpawnSignal.MapTriggered);
        Ticks(1);
        Assert.Empty(_spawned);

        // The signal sits on an entity of its own and names no target; the filters alone decide
        // who answers.
        _contexts.map.CreateEntity().AddSpawnAllEvent(SpawnSignal.BossDied);
        Ticks(2);

        var only = Assert.Single(_spawned);
        Assert.False(bossWatcher.hasSpawnEvent);
        Assert.False(_contexts.map.hasSpawnAllEvent);
        // Both events were used up, but the filter was not: a fresh signal makes the same spawner
        // spawn again, under a new id.
        bossWatcher.ReplaceSpawnEvent(SpawnSignal.MapTriggered);
        Ticks(1);
        Assert.Equal(2, _spawned.Count);
        Assert.NotEqual(only.Id, _spawned[1].Id);
    }

    [Fact]
    public void TwoPortalsSignalledInOneTickRequestTheNextLevelOnce()
    {
        var requests = 0;
        // Counts additions rather than looking at the end state, which would be the same after one
        // request or two.
        _contexts.map.GetGroup(MapMatcher.NextLevelEvent).OnEntityAdded += (_, _, _, _) => requests++;
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var portal = _contexts.map.CreateEntity();
            portal.isLevelPortalTrigger = true;
            portal.AddSpawnEvent(SpawnSignal.MapTriggered);
        }

        Ticks(1);

        Assert.Equal(1, requests);
        Assert.True(_contexts.map.hasNextLevelEvent);
    }

    [Fact]
    public void TheFirstHeroSpawnCreatesTheHeroAndALaterOneMovesItsView()
    {
        var blueprint = _contexts.core.CreateEntity();
        blueprint.isHero = true;
        blueprint.AddPosition(new Vector3(2, 0, 3));
        var spawner = _contexts.map.CreateEntity();
        spawner.isHeroSpawner = true;
        spawner.AddSpawner(blueprint);
        // The offset is added to the blueprint's position, (2, 0, 3) + (0, 0, 1) = (2, 0, 4), and
        // the 4 becomes the hero's level.
        _contexts.map.SetSpawnHeroEvent(ObjectType.Hero_2, new Vector3(0, 0, 1), 4);
        Ticks(1);

        var hero = _contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Hero)).GetSingleEntity()!;
        Assert.Equal((new Vector3(2, 0, 4), 4, (int)ObjectType.Hero_2), (hero.position.Value, hero.level.Value, hero.objectType.Value));
        Assert.InRange(hero.coreId.Value, 1, 8);
        var view = new View();
        // Ties the recording view to the hero by core id, which is how a later spawn finds the
        // view to move.
        var twin = _contexts.sceneObject.CreateEntity();
        twin.AddLinkedCore(hero.coreId.Value, hero);
        twin.AddViewObject(view);

        var moved = _contexts.core.CreateEntity();
        moved.isHero = true;
        moved.AddPosition(new Vector3(-5, 0, 9));
        var second = _contexts.map.CreateEntity();
        second.isHeroSpawner = true;
        second.AddSpawner(moved);
        Ticks(1);
        _contexts.map.SetSpawnHeroEvent(ObjectType.Hero_2, new Vector3(1, 0, 0), 4);
        Ticks(1);

        Assert.Single(_contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Hero)).GetEntities());
        // Both moves start from the later spawner's (-5, 0, 9). The first entry adds the first
        // event's offset (0, 0, 1), so the new spawner was enough to cause it; the second adds (1,
        // 0, 0).
        Assert.Equal([new Vector3(-5, 0, 10), new Vector3(-4, 0, 9)], view.Relocations);
    }
}
