using Ferrowind.Engine.Input;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.App;
using Xunit.Abstractions;
using static Ferrowind.Tests.Game.Run.RunAssertions;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// The soak: the scripted player plays successive levels of the survive chapter, clearing each with its attacks and
/// skills and walking into its portal (or falling, and the chapter starts again); nothing but play moves the chapter
/// on. At each level's end it checks that nothing of the finished level is left: no monster, entity, active scene
/// object, message handler, collider, body, navigation agent or surface, and that the level's destroyed objects can
/// be collected; and that managed memory after the last level stays within 10 % of that after the first. The suite
/// plays six minutes of game time (a level lasts about a minute, so one minute would finish none to compare);
/// tools/soak.sh plays an hour.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    /// <summary>Game seconds of the soak; tools/soak.sh sets it for the long one.</summary>
    private static float SoakSeconds =>
        float.TryParse(Environment.GetEnvironmentVariable("FERROWIND_SOAK_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 360f;

    [Fact]
    public void ASoakOfScriptedPlayClearsSuccessiveSurviveLevelsAndLeavesNothingOfThem()
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: "Hero_2", Seed: 21), backend: input);
        var ledger = new MonsterLedger(scene.Contexts);
        var player = new ScriptedPlayer(input.Device, scene.Contexts);
        var map = scene.Contexts.map;
        var deaths = 0;
        MessageCenter.Instance.Register(LogicMessageType.HeroDead, _ => deaths++);
        var frames = (int)(SoakSeconds * 60f);
        var levels = new List<string>();
        var leftovers = new LevelLeftovers(scene);
        string? level = null;
        int lastChange = 0, cleared = 0, deathsAtChange = 0, bossFrames = 0, givenUp = 0;
        HashSet<ushort> seenAlive = [];
        long firstLevelMemory = 0, lastLevelMemory = 0;
        var memories = new List<long>();
        var started = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 1; frame <= frames; frame++)
        {
            player.Think();
            scene.Host.Step();
            if (frame % 30 == 0)
            {
                seenAlive = ledger.AliveIds();
                leftovers.Snapshot();
            }
            var now = map.hasMapLevelIdR ? map.mapLevelIdR.Value : null;
            if (now == level)
            {
                Assert.True(frame - lastChange < 60 * 240, $"the player has been on {level} for four minutes of game time without clearing it: {leftovers.Describe()}");
                // Bosses stand where their wave puts them until their fights land: with every wave out and only
                // bosses left, the player gives up after ten seconds (the hero falls and the chapter starts again).
                bossFrames = leftovers.OnlyBossesLeft() ? bossFrames + 1 : 0;
                if (bossFrames == 600 && WorldManager.Instance.HeroDirector?.GetMainHero() is { } hero)
                {
                    givenUp++;
                    hero.Attribute.Health.ReduceHp(hero.Attribute.Health.Hp, null, HpChangedReasonFlag.Hit);
                }
                continue;
            }
            bossFrames = 0;
            if (level is not null)
            {
                cleared += deaths == deathsAtChange ? 1 : 0;
                deathsAtChange = deaths;
                leftovers.LevelLeft();
                // Measured in the frame the level was left: its objects are gone and the next level is laid out,
                // while its navigation surface (the next level's is built in the next frame) still holds what
                // every played level holds, so one level's figure compares with another's.
                ForceCollect();
                var memory = GC.GetTotalMemory(forceFullCollection: true);
                memories.Add(memory / 1024);
                if (firstLevelMemory == 0) firstLevelMemory = memory;
                lastLevelMemory = memory;
                scene.Host.Step(3);
                frame += 3;
                // Nothing of the level just left is alive: every monster it had was taken with it.
                Assert.Empty(seenAlive.Intersect(ledger.AliveIds()));
                leftovers.AssertNothingLeftOf(level);
                ForceCollect();
                leftovers.AssertCollected(level);
            }
            leftovers.LevelStarted();
            level = now;
            lastChange = frame;
            levels.Add(now ?? "?");
        }

        output.WriteLine($"{levels.Count} levels ({string.Join(", ", levels)}) in {frames} frames ({frames / 60f:0} s of game time), {started.Elapsed.TotalSeconds:0.0} s; " +
                         $"{cleared} cleared through the portal, {deaths} deaths ({givenUp} given up at a boss), {player.SkillsLaunched} skills; {ledger.Spawned} monsters; " +
                         $"memory after the first level {firstLevelMemory / 1024} KiB, after the last {lastLevelMemory / 1024} KiB (each level's: {string.Join(", ", memories)})");
        NoErrors(scene);
        ledger.AssertAccounted();
        var finished = levels.Count - 1;
        Assert.True(finished >= Math.Min(5, (int)(SoakSeconds / 80f)), $"too few levels finished by play ({finished}): {string.Join(", ", levels)}");
        Assert.True(cleared >= 1, $"the player should clear levels by play: {string.Join(", ", levels)}");
        Assert.True(levels.All(l => l.StartsWith("survive-", StringComparison.Ordinal)), string.Join(", ", levels));
        Assert.True(lastLevelMemory <= firstLevelMemory * 1.10,
            $"managed memory after the last level ({lastLevelMemory / 1024} KiB) should stay within 10 % of that after the first ({firstLevelMemory / 1024} KiB)");
    }

    /// <summary>
    /// The soak of the menus and runs: from the entry screen, the player starts runs from the main menu in turn —
    /// adventure levels on the carousel and survive runs — plays each with the stick and the skills, leaves it by the
    /// pause page once it has played its share of the soak's game time (or its result page, when it ended before),
    /// opens and closes a popup of the menus between runs, and so again. After each run, back on the main menu,
    /// managed memory is measured: after the last run it stays within 10 % of that after the first, and the message
    /// handlers are those of the first. The suite plays three runs; tools/soak.sh plays as many as its hour holds.
    /// </summary>
    [Fact]
    public void ASoakOfMenusAndRunsKeepsMemoryAndHandlersFlatFromRunToRun()
    {
        var seconds = Math.Max(SessionSoakSeconds, 3 * SessionRunSeconds);
        using var folder = new Ferrowind.Tests.Engine.Device.TempFolder();
        var start = Ferrowind.Engine.Device.DeviceServices.Create(folder.Path);
        start.PlayerPrefs.SetString("player", "{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20,\"Exp\":2000}");
        start.PlayerPrefs.Save();
        using var session = new Session(seed: 41, dataFolder: folder.Path);
        session.WaitForGameScene();
        using var offers = new OfferAnswers { Finger = session.Menus };
        var memories = new List<long>();
        var handlers = new List<int[]>();
        var runs = new List<string>();
        var played = 0f;
        var started = System.Diagnostics.Stopwatch.StartNew();
        for (var run = 0; played < seconds; run++)
        {
            Assert.Equal(Ferrowind.Game.Meta.Screens.RunScreens.MainMenu, session.Screen);
            // Energy comes back with time; a long soak tops it up as the player would wait for it.
            session.Player.EnergyPoint = Math.Max(session.Player.EnergyPoint, 20);
            session.Menus.Tap(run % 2 == 0 ? "Adventure" : "Survive");
            session.Menus.Tap(Ferrowind.Game.Meta.Screens.Menu.MainMenuBuilder.StartButtonName);
            Assert.True(session.Menus.WaitFor(() => WorldManager.Instance.HeroDirector?.GetMainHero()?.StateMachine is not null, 300), $"run {run + 1} did not start");
            using var player = new ScriptedPlayer(session.Device, session.Contexts);
            var frames = 0;
            string Screen() => session.Screen ?? "";
            while (frames < SessionRunSeconds * 60 && !Screen().EndsWith("Completed", StringComparison.Ordinal) && !Screen().EndsWith("Failed", StringComparison.Ordinal))
            {
                player.Think();
                session.Host.Step();
                frames++;
            }
            player.Stop();
            played += frames / 60f;
            runs.Add($"{(run % 2 == 0 ? "adventure" : "survive")} {session.Contexts.map.mapLevelIdR.Value} {frames / 60f:0} s -> {Screen()}");
            if (Screen().EndsWith("Completed", StringComparison.Ordinal) || Screen().EndsWith("Failed", StringComparison.Ordinal))
                session.Menus.Tap("Menu");
            else
            {
                session.Menus.Tap("Pause");
                session.Menus.Tap("Leave");
            }
            // Between runs: the pet's popup opened and closed.
            session.Menus.Tap("主界面/宠物");
            session.Menus.WaitFor(() => Ferrowind.Engine.Popups.PopupManager.Current.Top is not null, 60);
            Ferrowind.Engine.Popups.PopupManager.Current.Top?.Hide();
            session.Menus.WaitFor(() => Ferrowind.Engine.Popups.PopupManager.Current.Top is null, 120);
            session.Host.Step(10);
            ForceCollect();
            memories.Add(GC.GetTotalMemory(forceFullCollection: true));
            handlers.Add(Enum.GetValues<LogicMessageType>().Select(MessageCenter.Instance.HandlerCount).ToArray());
        }

        output.WriteLine($"{runs.Count} runs in {played:0} s of game time ({started.Elapsed.TotalSeconds:0.0} s): {string.Join("; ", runs)}; " +
                         $"memory after each run (KiB): {string.Join(", ", memories.Select(m => m / 1024))}; handlers: {string.Join(", ", handlers.Select(h => h.Sum()))}");
        Assert.Empty(session.Errors());
        Assert.True(memories.Count >= 2, "the soak should play at least two runs to compare");
        Assert.True(memories[^1] <= memories[0] * 1.10,
            $"managed memory after the last run ({memories[^1] / 1024} KiB) should stay within 10 % of that after the first ({memories[0] / 1024} KiB)");
        // Every message keeps the handlers it had after the first run.
        var types = Enum.GetValues<LogicMessageType>();
        var grown = Enumerable.Range(0, types.Length).Where(i => handlers.Any(h => h[i] != handlers[0][i]))
            .Select(i => $"{types[i]}: {string.Join(" -> ", handlers.Select(h => h[i]))}").ToList();
        Assert.True(grown.Count == 0, "message handlers changed from run to run: " + string.Join(", ", grown));
    }

    /// <summary>Game seconds of the menus-and-runs soak; tools/soak.sh sets it for the long one.</summary>
    private static float SessionSoakSeconds =>
        float.TryParse(Environment.GetEnvironmentVariable("FERROWIND_SESSION_SOAK_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 0f;

    /// <summary>Game seconds each run of the menus-and-runs soak plays at most.</summary>
    private const float SessionRunSeconds = 45f;

    private static void ForceCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// What a level made, taken between its start and its last half second, and what of it is still there once the
    /// next level has started. A pool may keep an object of a finished level, inactive: only active ones count as left over.
    /// </summary>
    private sealed class LevelLeftovers(GameSceneFixture scene)
    {
        private readonly HashSet<int> _entitiesAtStart = [];
        private readonly HashSet<GameObject> _objectsAtStart = new(ReferenceEqualityComparer.Instance);
        private readonly List<int> _levelEntities = [];
        // With the life each was in: an object the engine kept and gave to the next level (its scenery) is in a new one.
        private readonly List<(GameObject Object, int Life)> _levelObjects = [];
        private readonly List<WeakReference> _levelDead = [];
        private int _handlersAfterFirst = -1;

        private CoreContext Core => scene.Contexts.core;

        public void LevelStarted()
        {
            _entitiesAtStart.Clear();
            foreach (var entity in Core.GetEntities())
                _entitiesAtStart.Add(entity.creationIndex);
            _objectsAtStart.Clear();
            foreach (var go in SceneObjects())
                _objectsAtStart.Add(go);
        }

        /// <summary>What the level has made so far that is still there (taken twice a second).</summary>
        public void Snapshot()
        {
            _levelEntities.Clear();
            foreach (var entity in Core.GetEntities())
                if (!_entitiesAtStart.Contains(entity.creationIndex) && !entity.isHero)
                    _levelEntities.Add(entity.creationIndex);
            _levelObjects.Clear();
            // A hero made again after a fall belongs to the run, not to the level.
            foreach (var go in SceneObjects())
                if (!_objectsAtStart.Contains(go) && !OfHero(go))
                    _levelObjects.Add((go, go.Life));
        }

        /// <summary>The frame the level was left: its navigation surfaces are still registered until the next level's.</summary>
        public void LevelLeft()
        {
            _levelDead.Clear();
            foreach (var data in NavMeshRegistry.Current.Data)
                _levelDead.Add(new WeakReference(data));
        }

        public void AssertNothingLeftOf(string level)
        {
            var alive = Core.GetEntities().Select(e => e.creationIndex).ToHashSet();
            var entities = _levelEntities.Where(alive.Contains).ToList();
            Assert.True(entities.Count == 0, $"{entities.Count} entities of {level} outlived it: " +
                string.Join(", ", Core.GetEntities().Where(e => entities.Contains(e.creationIndex)).Take(5)));

            var objects = _levelObjects.Where(o => !o.Object.EndedSince(o.Life) && o.Object.ActiveInHierarchy).Select(o => o.Object).ToList();
            Assert.True(objects.Count == 0, $"{objects.Count} scene objects of {level} are still active: " +
                string.Join(", ", objects.Take(8).Select(go => go.Name)));
            // The level's destroyed objects must be collectable once it is gone (those the engine keeps for reuse aside).
            foreach (var (go, _) in _levelObjects.Where(o => o.Object.IsDestroyed && !o.Object.IsParked))
                _levelDead.Add(new WeakReference(go));

            var physics = PhysicsScene.Current;
            var colliders = physics.Colliders.Where(c => c.GameObject.IsDestroyed || _levelObjects.Any(o => ReferenceEquals(o.Object, c.GameObject)) && !c.GameObject.ActiveInHierarchy).ToList();
            Assert.True(colliders.Count == 0, $"{colliders.Count} colliders of {level} are still registered: " + string.Join(", ", colliders.Take(5).Select(c => c.GameObject.Name)));
            var bodies = physics.World.Bodies.Count(b => b.Owner is Component { GameObject.IsDestroyed: true });
            Assert.True(bodies == 0, $"{bodies} bodies of destroyed objects of {level} are still in the physics world");
            var agents = NavCrowd.Find()?.Agents.Where(a => a.GameObject.IsDestroyed || !a.GameObject.ActiveInHierarchy).ToList() ?? [];
            Assert.True(agents.Count == 0, $"{agents.Count} navigation agents of {level} still move in the crowd: " + string.Join(", ", agents.Take(5).Select(a => a.GameObject.Name)));

            var handlers = Enum.GetValues<LogicMessageType>().Sum(MessageCenter.Instance.HandlerCount);
            if (_handlersAfterFirst < 0)
                _handlersAfterFirst = handlers;
            Assert.True(handlers <= _handlersAfterFirst, $"message handlers grew from {_handlersAfterFirst} after the first level to {handlers} after {level}");
            // From here on the level's objects are held only weakly.
            _levelObjects.Clear();
            _objectsAtStart.Clear();
        }

        public void AssertCollected(string level)
        {
            var kept = _levelDead.Where(w => w.IsAlive).Select(w => w.Target switch
            {
                GameObject go => go.Name,
                { } other => other.GetType().Name,
                null => "?",
            }).ToList();
            Assert.True(kept.Count == 0, $"{kept.Count} objects of {level} cannot be collected after it: " + string.Join(", ", kept.Take(8)));
        }

        /// <summary>Every wave of the level is out and the monsters left are all bosses.</summary>
        public bool OnlyBossesLeft()
        {
            var map = scene.Contexts.map;
            if (!map.hasLevelDataR || !map.hasNextWaveIndexR || map.nextWaveIndexR.Value < map.levelDataR.Value.Waves!.Length)
                return false;
            var names = scene.Settings.ViewObjects.ObjectNameList;
            var monsters = Core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.CoreId)).GetEntities();
            var templates = scene.Settings.Enemies.Templates;
            // A boss is a staged one (Boss_…) or a monster whose template marks it as one (the pig, the flame-thrower).
            return monsters.Length > 0 && monsters.All(m => m.hasObjectType && m.objectType.Value < names.Length
                && (names[m.objectType.Value].StartsWith("Boss_", StringComparison.Ordinal)
                    || (templates.TryGet((ObjectType)m.objectType.Value, out var t) && t.IsBoss)));
        }

        public string Describe()
        {
            var monsters = Core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.CoreId)).GetEntities();
            return $"{monsters.Length} monsters left: " + string.Join(", ", monsters.Take(5).Select(m =>
                $"type {(m.hasObjectType ? m.objectType.Value : -1)} at {(m.hasPosition ? m.position.Value.ToString() : "?")} hp {(m.hasHp ? m.hp.Value : -1)}"));
        }

        private static bool OfHero(GameObject go) =>
            go.GetComponentInParent<Hero>(true) is not null || go.GetComponentInChildren<Hero>(true) is not null;

        private IEnumerable<GameObject> SceneObjects() =>
            scene.Host.Loop.Scenes.FindComponents<Transform>(true).Select(t => t.GameObject);
    }
}
