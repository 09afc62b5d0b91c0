/*
 * Plays levels in a headless game scene and checks the path from a next-level request through
 * waves, completion and portal to the next request. Most tests build a GameSceneFixture, let the
 * first run settle, and then use LoadNamed to put a small hand-written level in place of the drawn
 * one. Control goes through the shared map context: a test sets an event or destroys a monster,
 * steps the host, and reads the resulting components. Two tests skip the scene and execute a
 * single system on fresh contexts. Time advances only by stepping, at 17 ms a tick, so frame
 * counts and timer values can be asserted exactly.
 */
using System.Numerics;
using System.Text;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.App;
using R3;

namespace Ferrowind.Tests.Game.Levels;

/// <summary>The level flow played in the game scene: waves, completion, the portal and the chapter's next level.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelFlowTests
{
    // 5 wide, 6 deep, two wall blocks (one whose neighbourhood has no picture of its own), a wave of one monster at 5 s and one at 30 s.
    private const string TwoWaves =
        "{\"Width\":5,\"Height\":6,\"Blocks\":[{\"Type\":0,\"X\":0,\"Y\":2,\"AdjacentTile\":36},{\"Type\":0,\"X\":4,\"Y\":2,\"AdjacentTile\":32}],"
        + "\"Waves\":[{\"Objects\":[{\"Type\":1,\"X\":3,\"Y\":4,\"Level\":9}],\"SpawnTime\":30},"
        + "{\"Objects\":[{\"Type\":2,\"X\":2,\"Y\":1,\"Level\":-1}],\"SpawnTime\":5}]}";

    // One wave of one monster at once.
    private const string OneMonster =
        "{\"Width\":5,\"Height\":6,\"Blocks\":[],\"Waves\":[{\"Objects\":[{\"Type\":2,\"X\":2,\"Y\":1,\"Level\":-1}],\"SpawnTime\":0}]}";

    /// <summary>
    /// Registers the JSON under a name and requests that name as the next level, so the level goes
    /// through the same event as a normal change. The chapter's level index is not moved by this,
    /// which later assertions on the index rely on.
    /// </summary>
    private static void LoadNamed(GameSceneFixture scene, string name, string json)
    {
        scene.Resolve<MapSettingR>().Levels[name] = new TextAsset(name, Encoding.ASCII.GetBytes(json));
        scene.Contexts.map.ReplaceNextLevelEventR(name);
        // Lets the request be taken up before the wait starts, because the two conditions below
        // could still hold from the level that was up before.
        scene.Host.Step();
        scene.Host.RunUntil(() => scene.Contexts.map.isObjectAssetsReadyR && scene.Contexts.map.hasNextWaveIndexR, maxFrames: 60);
    }

    /// <summary>
    /// Asking for a CoreId as well leaves out entities that carry the monster flag but have no id
    /// yet.
    /// </summary>
    private static CoreEntity[] Monsters(GameSceneFixture scene) =>
        scene.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.CoreId)).GetEntities();

    private static CoreEntity[] Markers(GameSceneFixture scene) =>
        scene.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.MarkerType, CoreMatcher.CoreId)).GetEntities();

    [Fact]
    public void AWaveSpawnsInTheFirstTickStrictlyPastItsTimeAfterItsMarkersAndTheLastMonsterGoneJumpsTheTimerForward()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var map = scene.Contexts.map;
        var timer = scene.Resolve<WaveTimerSystem>();
        LoadNamed(scene, "two-waves", TwoWaves);

        // The waves are published sorted by time; the clock starts at 0 once the assets are ready.
        Assert.Equal([5, 30], map.levelDataR.Value.Waves!.Select(w => w.SpawnTime));
        Assert.Equal(TimeSpan.Zero, timer.Timer);
        var spawnedAt = TimeSpan.Zero;
        var markerBefore = 0;
        var before = TimeSpan.Zero;
        // The timer and marker count are sampled before each step, so when the loop ends they hold
        // the last state without a monster and spawnedAt holds the first state with one.
        for (var frame = 0; Monsters(scene).Length == 0 && frame < 2000; frame++)
        {
            before = timer.Timer;
            markerBefore = Markers(scene).Length;
            scene.Host.Step();
            spawnedAt = timer.Timer;
        }

        // 17 ms a tick: 294 ticks make 4.998 s (not yet past), 295 make 5.015 s.
        Assert.Equal(TimeSpan.FromMilliseconds(4998), before);
        Assert.Equal(TimeSpan.FromMilliseconds(5015), spawnedAt);
        Assert.Equal(1, markerBefore);
        var monster = Assert.Single(Monsters(scene));
        Assert.True(monster.isObjectR);
        // The wave gives Level -1, which stands for the map's default level; a level of 0 or more
        // is not replaced, as the 9 in the other wave shows in the next test.
        Assert.Equal(map.defaultLevelR.Value, monster.level.Value);
        Assert.Equal(2, monster.objectType.Value);
        Assert.InRange(monster.coreId.Value, 1033, 1544);
        // Cell (2, 1) in a level 5 wide and 6 deep: x = 2 - (5 - 1) / 2 = 0, and z = (6 - 1 - 1)
        // rows of 1.28.
        Assert.Equal(new Vector3(0f, 0f, 4f * 1.28f), monster.position.Value);
        // The next wave's marker waits until it is less than its display time away.
        Assert.Empty(Markers(scene));
        Assert.Equal(1, map.nextWaveIndexR.Value);

        // A survive level has no shortest interval: killing the last monster moves nothing.
        monster.Destroy();
        Assert.Equal(spawnedAt, timer.Timer);

        scene.Host.Step();
        map.ReplaceWaveShortestInterval(TimeSpan.FromSeconds(4));
        // From 5.015 s to just past 30 s takes 1470 ticks of 17 ms, which fits in the 2000 frames
        // allowed.
        scene.Host.RunUntil(() => Monsters(scene).Length > 0, maxFrames: 2000);
        var second = Monsters(scene).Single();
        second.Destroy();
        // Both waves have spawned now: nothing ahead to jump to, and the level is complete.
        Assert.True(map.isLevelCompleted);
    }

    [Fact]
    public void KillingTheLastMonsterEarlyJumpsToTheShortestIntervalBeforeTheNextWaveAndNeverBack()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var map = scene.Contexts.map;
        var timer = scene.Resolve<WaveTimerSystem>();
        LoadNamed(scene, "two-waves", TwoWaves);
        map.ReplaceWaveShortestInterval(TimeSpan.FromSeconds(4));
        scene.Host.RunUntil(() => Monsters(scene).Length > 0, maxFrames: 2000);

        Monsters(scene).Single().Destroy();

        // The jump happens inside Destroy, with no step in between: the next wave's 30 s less the
        // shortest interval of 4 s.
        Assert.Equal(TimeSpan.FromSeconds(26), timer.Timer);
        Assert.False(map.isLevelCompleted);
        var frames = 0;
        // The monster check comes first and short-circuits, so the counter is not raised on the
        // final pass and ends up equal to the number of steps taken.
        while (Monsters(scene).Length == 0 && frames++ < 2000)
            scene.Host.Step();
        // 30 s − 26 s at 17 ms a tick: 236 ticks make 4.012 s.
        Assert.Equal(236, frames);
        var elite = Monsters(scene).Single();
        Assert.Equal(9, elite.level.Value);
    }

    [Fact]
    public void ACompletedLevelShowsItsPortalABodyCrossingItDrawsTheChaptersNextLevelAndASurviveRunGoesOn()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var map = scene.Contexts.map;
        Assert.Equal(0, map.levelIndexR.Value);
        LoadNamed(scene, "one-monster", OneMonster);
        scene.Host.RunUntil(() => Monsters(scene).Length > 0, maxFrames: 30);
        // A closed portal is an inactive object, so the search has to include inactive ones. Its
        // BlockObject is the counterpart: active while the portal is closed, inactive once it
        // opens.
        var portal = GameObject.FindAnyObjectOfType<PortalTriggerR>(includeInactive: true)!;
        Assert.False(portal.GameObject.ActiveSelf);
        Assert.True(portal.BlockObject!.ActiveSelf);

        Monsters(scene).Single().Destroy();

        // Completion and the opening of the portal follow from Destroy itself, before another
        // frame is stepped.
        Assert.True(map.isLevelCompleted);
        Assert.True(portal.GameObject.ActiveSelf);
        Assert.False(portal.BlockObject.ActiveSelf);
        // A subscription also catches an event that is added and removed again between two checks,
        // which a look at the context after the frames would miss.
        var gameEnded = false;
        using var end = Ferrowind.Game.Entities.Extensions.EcsRxExtensions.OnEntityAddedObservable(map.GetGroup(MapMatcher.GameEndEvent))
            .Subscribe(_ => gameEnded = true);

        // Two bodies walk into the portal together: one next-level request.
        var requests = 0;
        using var next = Ferrowind.Game.Entities.Extensions.EcsRxExtensions.OnEntityAddedObservable(map.GetGroup(MapMatcher.NextLevelEventR))
            .Subscribe(_ => requests++);
        // The bodies start 3 units in front of the portal and move at 3 units a second, so they
        // arrive after about one second, well within 120 frames (2.04 s). The equal start depth
        // makes both cross together, which is what could raise two requests.
        foreach (var offset in new[] { -0.3f, 0.3f })
        {
            var body = new GameObject("Walker");
            body.AddComponent<SphereCollider>().Radius = 0.3f;
            body.AddComponent<Rigidbody>().IsKinematic = true;
            body.Transform.Position = portal.Transform.Position + new Vector3(offset, 0.5f, -3f);
            body.AddComponent<Walk>().Velocity = new Vector3(0f, 0f, 3f);
        }
        scene.Host.RunUntil(() => requests > 0, maxFrames: 120);
        var portalGone = portal == null;
        // The check is latched frame by frame because the portal may be gone for a moment and its
        // object back in use later. The extra frames also give a second request time to show up.
        for (var i = 0; i < 30; i++)
        {
            scene.Host.Step();
            portalGone |= portal == null;
        }

        Assert.Equal(1, requests);
        Assert.True(portalGone);
        // The next level's portal (the last one's object again, when the theme's header is drawn again) starts closed.
        var nextPortal = GameObject.FindAnyObjectOfType<PortalTriggerR>(includeInactive: true)!;
        Assert.False(nextPortal.IsUsed);
        Assert.False(nextPortal.GameObject.ActiveSelf);
        Assert.True(nextPortal.BlockObject!.ActiveSelf);
        // The named level left the index at 0, so the portal leads to entry 1. The entry may list
        // several levels, hence the test for membership rather than for one name.
        Assert.Equal(1, map.levelIndexR.Value);
        Assert.Contains(map.mapLevelIdR.Value, scene.Settings.Map.MapDatas[1][1].Levels);
        Assert.Equal(scene.Settings.Map.MapDatas[1][1].Theme, map.themeIndexR.Value);
        Assert.False(map.isLevelCompleted);
        Assert.False(gameEnded);
    }

    /// <summary>
    /// Unlike a survive run, which carries on through the portal, an adventure run ends with its
    /// level. The run takes its theme, monster level and shortest interval from the WaveLevelDatas
    /// entry matching the number in the level's name.
    /// </summary>
    [Fact]
    public void AnAdventureRunStartsItsWaveLevelAndEndsAtTheTickAfterItsLevelIsCompleted()
    {
        using var scene = new GameSceneFixture(launch: new Ferrowind.Game.App.GameLaunch(Level: "adventure-03"));
        scene.SettleRun();
        var map = scene.Contexts.map;
        var data = scene.Settings.Map.WaveLevelDatas[3];
        Assert.Equal(("adventure-03", 3, data.Theme, data.ObjectLevel), (map.mapLevelIdR.Value, map.levelIndexR.Value, map.themeIndexR.Value, map.defaultLevelR.Value));
        Assert.Equal(WaveTime.FromSeconds(data.ShortestInterval), map.waveShortestInterval.Value);
        // Only the level's content is swapped; the run stays an adventure run, so completing this
        // short level must still end it.
        LoadNamed(scene, "one-monster", OneMonster);
        scene.Host.RunUntil(() => Monsters(scene).Length > 0, maxFrames: 30);
        var ended = 0;
        using var end = Ferrowind.Game.Entities.Extensions.EcsRxExtensions.OnEntityAddedObservable(map.GetGroup(MapMatcher.GameEndEvent))
            .Subscribe(_ => ended++);

        Monsters(scene).Single().Destroy();
        // Completion is immediate but the game end is not: it is raised during the next tick, so
        // the count is still 0 here.
        Assert.Equal(0, ended);
        scene.Host.Step();

        Assert.Equal(1, ended);
        // The stand-in menu starts the run again.
        scene.Host.Step(3);
        // One for the run started at launch and one for the restart.
        Assert.Equal(2, scene.Resolve<Ferrowind.Game.App.RunStarter>().Runs);
    }

    /// <summary>
    /// The index is the level's place in chapter 1, which differs from the number in its name:
    /// survive-05 belongs to entry 2. A change to the chapter's entries has to be followed here.
    /// </summary>
    [Theory]
    [InlineData("survive-05", 2)]
    [InlineData("survive-boss-2", 9)]
    [InlineData("survive-13", 30)]
    public void ALaunchNamingASurviveFilePlaysItAtItsPlaceInTheChapterAndGoesOnFromThere(string level, int index)
    {
        var launch = new Ferrowind.Game.App.GameLaunch(Level: level, Hero: "Hero_1");
        using var scene = new GameSceneFixture(launch: launch);
        // Check returns null for an acceptable launch and a message otherwise.
        Assert.Null(launch.Check(scene.Settings.Map));
        scene.SettleRun();
        var map = scene.Contexts.map;
        var entry = scene.Settings.Map.MapDatas[1][index];
        Assert.Equal((level, 1, index, entry.Theme, entry.DefaultLevel), (map.mapLevelIdR.Value, map.chapterIndexR.Value, map.levelIndexR.Value, map.themeIndexR.Value, map.defaultLevelR.Value));
        // The next request is held back until the map is ready and a main hero exists, so that it
        // meets a running level and not one still being built.
        Assert.True(scene.Host.RunUntil(() => map.isObjectAssetsReadyR && WorldManager.Instance.HeroDirector?.GetMainHero() is not null, maxFrames: 120));

        // The portal's next level: the chapter's following entry.
        map.ReplaceNextLevelEventR(string.Empty);
        scene.Host.Step(2);
        Assert.Equal(index + 1, map.levelIndexR.Value);
        Assert.Contains(map.mapLevelIdR.Value, scene.Settings.Map.MapDatas[1][index + 1].Levels);
    }

    /// <summary>
    /// Check is driven by the keys of LevelFiles, so a new level file is accepted and listed in the
    /// refusal without a change here.
    /// </summary>
    [Fact]
    public void ALaunchAcceptsEveryLevelFileAndNamesThemAllForAnUnknownOne()
    {
        var map = MapSettingFile.Load(SettingsLoader.DefaultContentRoot);
        Assert.All(map.LevelFiles.Keys, name => Assert.Null(new Ferrowind.Game.App.GameLaunch(Level: name).Check(map)));
        var refused = new Ferrowind.Game.App.GameLaunch(Level: "survive-99").Check(map)!;
        Assert.StartsWith("unknown level \"survive-99\"", refused);
        Assert.All(map.LevelFiles.Keys, name => Assert.Contains(name, refused));
    }

    /// <summary>
    /// Tearing down a level removes its live monster, which from the outside looks like the last
    /// monster being killed. These cases make sure that it neither completes a level nor, in the
    /// adventure case, ends the run.
    /// </summary>
    [Theory]
    [InlineData(null, "two-waves")]
    [InlineData(null, "")]
    [InlineData("adventure-03", "two-waves")]
    public void ALevelLoadedOverALiveMonsterStartsUncompletedAndTheTeardownCompletesNothing(string? adventure, string next)
    {
        using var scene = new GameSceneFixture(launch: adventure is null ? null : new Ferrowind.Game.App.GameLaunch(Level: adventure));
        scene.SettleRun();
        var map = scene.Contexts.map;
        // Registered ahead of time because the request for it is raised directly below, after the
        // counters are attached, and not through LoadNamed.
        scene.Resolve<MapSettingR>().Levels["two-waves"] = new TextAsset("two-waves", Encoding.ASCII.GetBytes(TwoWaves));
        LoadNamed(scene, "one-monster", OneMonster);
        scene.Host.RunUntil(() => Monsters(scene).Length > 0, maxFrames: 30);
        Assert.False(map.isLevelCompleted);
        var completions = 0;
        var ended = 0;
        using var completed = Ferrowind.Game.Entities.Extensions.EcsRxExtensions.OnEntityAddedObservable(map.GetGroup(MapMatcher.LevelCompleted))
            .Subscribe(_ => completions++);
        using var end = Ferrowind.Game.Entities.Extensions.EcsRxExtensions.OnEntityAddedObservable(map.GetGroup(MapMatcher.GameEndEvent))
            .Subscribe(_ => ended++);

        map.ReplaceNextLevelEventR(next);
        scene.Host.RunUntil(() => map.isObjectAssetsReadyR && map.hasNextWaveIndexR, maxFrames: 60);
        // A game end comes a tick after the completion that causes it, so a few more frames are
        // needed before a count of 0 means anything.
        scene.Host.Step(3);

        Assert.Equal((0, 0, false), (completions, ended, map.isLevelCompleted));
        var portal = GameObject.FindAnyObjectOfType<PortalTriggerR>(includeInactive: true)!;
        Assert.False(portal.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFallenTutorialHeroIsRevivedAndTheChaptersRestartRequestedUntilTheTutorialIsDone()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        var contexts = new Contexts();
        var player = new Ferrowind.Game.Profile.Records.PlayerData();
        var system = new TutorialRestartSystem(contexts, player);
        var hero = contexts.core.CreateEntity();
        hero.isHero = true;
        hero.AddCoreId(1);
        hero.AddHp(5);
        system.Execute();
        Assert.False(hero.hasReviveEvent);

        // At 0 Hp the system must add both events: the revive on the hero and the chapter restart
        // on the map.
        hero.ReplaceHp(0);
        system.Execute();
        Assert.True(hero.hasReviveEvent);
        Assert.True(contexts.map.hasRestartChapterEventR);

        // The earlier revive event is cleared so that the last assertion can tell whether the
        // system adds a new one.
        hero.RemoveReviveEvent();
        // The system got this player object when it was built, so it has to look at the flag on
        // each execution for the change to count.
        player.TutorialCompleted = true;
        // Hp is already 0; writing it again gives a system that reacts to Hp changes a fresh one
        // to react to.
        hero.ReplaceHp(0);
        system.Execute();
        Assert.False(hero.hasReviveEvent);
    }

    /// <summary>
    /// Runs the drawing system alone against a chapter with one entry and two levels weighted 0.2
    /// and 0.8.
    /// </summary>
    [Fact]
    public void TheChaptersNextLevelIsDrawnByItsWeights()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        var contexts = new Contexts();
        var map = contexts.map;
        var setting = new MapSettingR
        {
            MapDatas = [[], [new MapData { Theme = 0, DefaultLevel = 3, NormalizedWeights = [0.2f, 0.8f], Levels = ["a", "b"] }]],
        };
        var random = new SystemRandom(1234);
        var destroyer = new CountingDestroyer();
        var system = new RandomNextLevelSystem(map, setting, random, destroyer, null);
        map.ReplaceChapterIndexR(1);
        var drawn = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0 };
        // A second generator with the same seed mirrors the system's own. The two stay in step
        // only if the system takes exactly one weighted draw per level; an additional draw would
        // shift the later results.
        var expected = new SystemRandom(1234);
        for (var i = 0; i < 2000; i++)
        {
            // Without an index the request leads to entry 0 again. If it were kept, the second
            // request would ask for entry 1, which this chapter lacks, and end the game.
            if (map.hasLevelIndexR) map.RemoveLevelIndexR();
            map.ReplaceNextLevelEventR(string.Empty);
            system.Execute();
            Assert.Equal(setting.MapDatas[1][0].Levels[expected.RandomByNormalizedWeight([0.2f, 0.8f])], map.mapLevelIdR.Value);
            drawn[map.mapLevelIdR.Value!]++;
        }

        // The expected count is 2000 × 0.2 = 400, and the range leaves 60 to either side. As the
        // seed is fixed, the result does not vary between runs.
        Assert.InRange(drawn["a"], 340, 460);
        Assert.Equal(2000, destroyer.Levels);
        Assert.Equal((0, 3, 0), (map.themeIndexR.Value, map.defaultLevelR.Value, map.levelIndexR.Value));

        // Past the chapter's last entry the game ends and nothing is torn down.
        map.ReplaceNextLevelEventR(string.Empty);
        system.Execute();
        Assert.True(map.hasGameEndEvent);
        Assert.Equal(2000, destroyer.Levels);
    }

    // Seeded draws of the ten levels: in 18 a broken prop's reward is posted in the last frame before the teardown, in
    // 19 a hero's projectile and a monster still touch in the frame after it.
    [Theory]
    [InlineData(18)]
    [InlineData(19)]
    public void TenLevelsBuiltAndTornDownInARowLeaveNoBlockMonsterMarkerOrSceneObjectBehind(int seed)
    {
        using var scene = new GameSceneFixture(launch: new Ferrowind.Game.App.GameLaunch(Seed: seed));
        scene.SettleRun();
        var map = scene.Contexts.map;
        var destroyer = scene.Resolve<IResourceDestroyerR>();
        // The first level is taken down before counting, so the baseline is a scene with no level.
        // The steps after it let pending removals finish, and the same sequence is repeated at the
        // end to make the two counts comparable.
        destroyer.DestroyLevel();
        scene.Host.Step(3);
        var baseline = SceneObjectCount();
        var factory = scene.Resolve<LevelFactory>();

        for (var i = 0; i < 10; i++)
        {
            map.ReplaceNextLevelEventR(string.Empty);
            scene.Host.Step();
            scene.Host.RunUntil(() => map.isObjectAssetsReadyR && map.hasNextWaveIndexR, maxFrames: 60);
            Assert.True(map.levelIndexR.Value >= 1);
            Assert.NotEmpty(map.GetGroup(MapMatcher.BlockIdR).GetEntities());
            // Play long enough for the first waves' markers and monsters.
            scene.Host.Step(200);
            Assert.True(Monsters(scene).Length + Markers(scene).Length > 0, $"level {map.mapLevelIdR.Value} shows nothing");
        }
        destroyer.DestroyLevel();
        scene.Host.Step(3);

        Assert.Empty(map.GetGroup(MapMatcher.BlockIdR).GetEntities());
        Assert.Empty(Monsters(scene));
        Assert.Empty(Markers(scene));
        Assert.Equal(0, factory.BlockRoot!.ChildCount);
        Assert.Equal(0, factory.BackgroundRoot!.ChildCount);
        Assert.Equal(baseline, SceneObjectCount());
        // No walkable surface may remain either: a sample at the origin, where levels are built,
        // has to find nothing.
        Assert.False(Ferrowind.Engine.Navigation.NavMesh.SamplePosition(Vector3.Zero, out _, 1f, -1));
    }

    [Fact]
    public void BlocksStandOnTheirCellsWithTheirNeighbourhoodsTextureAndTheHeaderBeyondTheLastRow()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        LoadNamed(scene, "two-waves", TwoWaves);
        var factory = scene.Resolve<LevelFactory>();

        // Keeping only direct children of the root yields one renderer per block, without
        // renderers nested deeper inside a block.
        var blocks = factory.BlockRoot!.GameObject.GetComponentsInChildren<ShapeRenderer>().Where(r => r.Transform.Parent == factory.BlockRoot).ToArray();
        // Both blocks are in row 2 of 6, so z = (6 - 1 - 2) rows of 1.28, and columns 0 and 4 of 5
        // lie at x = -2 and 2.
        Assert.Equal([new Vector3(-2f, 0f, 3f * 1.28f), new Vector3(2f, 0f, 3f * 1.28f)], blocks.Select(b => b.Transform.Position));
        var theme = scene.Settings.Map.Themes[scene.Contexts.map.themeIndexR.Value];
        // The first block's tile number 36 is 32 (S) + 4 (B), which has a texture of its own in
        // the theme.
        Assert.Equal(theme.Assets[0].Textures[AdjacentTile.S | AdjacentTile.B], blocks[0].Material.MainTexture);
        Assert.NotNull(TextureLibrary.Current.Find(blocks[0].Material.MainTexture));
        // 32 has no entry: the block keeps its template's own picture.
        Assert.False(theme.Assets[0].Textures.ContainsKey(AdjacentTile.S));
        Assert.Equal(theme.Assets[0].Template + "/base", blocks[1].SharedMaterial.MainTexture);
        Assert.NotNull(TextureLibrary.Current.Find(blocks[1].SharedMaterial.MainTexture));
        var entities = scene.Contexts.map.GetGroup(MapMatcher.BlockIdR).GetEntities();
        // Both sides are sorted by x because the order of entities in a group need not match that
        // of the scene's children. The 0 is the block type from the JSON.
        Assert.Equal(blocks.Select(b => (0, b.Transform.Position)).OrderBy(p => p.Position.X), entities.Select(e => (e.blockIdR.Value, e.position.Value)).OrderBy(p => p.Item2.X));
        var portal = GameObject.FindAnyObjectOfType<PortalTriggerR>(includeInactive: true)!;
        Assert.True(portal.Transform.Position.Z > 6 * 1.28f);
        // The body's floor box spans the level's depth: 6 rows.
        var body = factory.BackgroundRoot!.GameObject.GetComponentsInChildren<LevelBody>().Single().GetComponent<BoxCollider>()!;
        // The box is measured in rows, not in scaled depth (6 × 1.28 = 7.68), and its centre at 3
        // makes it run from 0 to 6.
        Assert.Equal((6f, 3f), (body.Size.Z, body.Center.Z));
        // The surface is built the frame after the level.
        scene.Host.Step();
        Assert.NotNull(scene.Resolve<Ferrowind.Engine.Navigation.NavMeshSurface>().Data);
        // The point lies on open floor, away from the blocks at x = -2 and 2 and z = 3.84.
        Assert.True(Ferrowind.Engine.Navigation.NavMesh.SamplePosition(new Vector3(1f, 0f, 2f), out var hit, 0.5f, -1), $"{hit.Position}");
    }

    /// <summary>
    /// The hero outlives a change of level while the pet is made anew for each ready map, with its
    /// attack taken from the pet setting at the stored pet level.
    /// </summary>
    [Fact]
    public void ARunStartsWithTheProfilesHeroAndEachReadyMapBringsAFreshPetOwnedByIt()
    {
        using var scene = new GameSceneFixture(prefs => prefs.SetString("player", "{\"Exp\":345}"));
        scene.SettleRun();

        var hero = scene.Contexts.core.GetGroup(CoreMatcher.Hero).GetSingleEntity()!;
        Assert.Equal((345, 0, 0, 1), (hero.expR.Value, hero.goldR.Value, hero.deadCount.Value, (int)hero.coreId.Value));
        Assert.Equal(Vector3.Zero, hero.position.Value);
        var pets = scene.Contexts.core.GetGroup(CoreMatcher.Pet);
        var pet = pets.GetSingleEntity()!;
        var attribute = Ferrowind.Game.Profile.Settings.Meta.PetSettingExtensions.Attribute(scene.Resolve<Ferrowind.Game.Profile.Settings.Meta.PetSetting>(),
            scene.Resolve<Ferrowind.Game.Profile.Records.PetData>().Level);
        Assert.Equal((attribute.Attack, attribute.Attack), (pet.logicAttackData.HurtValue, pet.logicAttackData.HurtValueBase));
        Assert.Same(hero, pet.logicSpawnActor.OwnerEntity);
        Assert.InRange(pet.coreId.Value, 34313, 50696);
        var first = pet.creationIndex;

        LoadNamed(scene, "one-monster", OneMonster);
        scene.Host.Step(2);

        // The creation index is compared because it tells two pets apart even if the same entity
        // object were used again.
        Assert.NotEqual(first, pets.GetSingleEntity()!.creationIndex);
        Assert.Same(hero, scene.Contexts.core.GetGroup(CoreMatcher.Hero).GetSingleEntity());
    }

    // The popup layer aside: each level change raises a fade there that hides and goes by itself.
    private static int SceneObjectCount() => GameLoop.Current!.Scenes.FindComponents<Ferrowind.Engine.Objects.Transform>(true)
        .Count(static t => t.Root != Ferrowind.Engine.Popups.PopupManager.Current.Canvas.Transform);

    /// <summary>
    /// Moves a kinematic body at constant velocity through its Rigidbody in the fixed step, so that
    /// physics sees it pass through the portal's trigger.
    /// </summary>
    private sealed class Walk : Behaviour
    {
        public Vector3 Velocity;

        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.MovePosition(Transform.Position + Velocity * Ferrowind.Engine.Timing.Time.FixedDeltaTime);
    }

    /// <summary>
    /// Tears nothing down and just counts the requests, so a test can tell how often a system asked
    /// for it. Generation follows the same count and therefore changes with each teardown.
    /// </summary>
    private sealed class CountingDestroyer : IResourceDestroyerR
    {
        public int Levels;

        public void DestroyLevel() => Levels++;

        public int Generation => Levels;

        public bool IsTearingDown => false;

        public void DestroyGame()
        {
        }
    }
}
