using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Tests.Desktop;
using Xunit.Abstractions;
using static Ferrowind.Tests.Desktop.XWindow;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// The game's own window played with real X input: <c>xdotool</c> drags the on-screen stick, holds S then A, taps
/// the up arrow, presses Escape and walks up into the monsters with W, while the window records its input and saves a screenshot every 20 frames. The
/// recorded log is then replayed headless, which gives the hero's position and the fights at every frame the window
/// ran: the hero went where each input pointed, the hero and the monsters shot and hit each other and monsters died,
/// and the replay ends in the hash the window printed. The screenshots are kept in <c>window-shots/run/</c> beside
/// the test assembly (<c>tests/Ferrowind.Tests/bin/Debug/net10.0/</c>) to be looked at, with <c>fights.txt</c>
/// saying what each one's frames held (shots in flight, hits dealt and taken, kills).
/// </summary>
[Collection(EngineCollection.Name)]
public sealed partial class RealInputWindowTests(ITestOutputHelper output)
{
    private const int Frames = 1800;
    private const int ShotEvery = 20;
    private const string Level = "adventure-05";

    [SkippableFact]
    public void RealMouseAndKeyEventsMoveTheHeroThroughAFightInTheWindowAndTheRecordedRunReplaysToTheWindowsHash()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Skip.If(Which("xdotool") is null, "xdotool is not installed (.ci/run installs it), so no real X input can be sent.");
        using var data = new Ferrowind.Tests.Engine.Device.TempFolder();
        // The window saves into this run's own folder, so another run (of this checkout or another) clearing its
        // shots cannot take this run's; they are kept beside the test assembly for people once counted.
        var shots = Path.Combine(data.Path, "shots");
        Directory.CreateDirectory(shots);
        var kept = Path.Combine(AppContext.BaseDirectory, "window-shots", "run");
        var record = Path.Combine(data.Path, "run.input");

        // An adventure level whose first wave comes at the hero at once: its shooters and chargers reach the archer
        // while she walks, and her arrows reach them.
        using var game = StartGame("--level", Level, "--frames", Frames.ToString(), "--seed", "7", "--hero", "Hero_1", "--data", data.Path, "--record", record,
            "--screenshot", Path.Combine(shots, "run.png"), "--screenshot-every", ShotEvery.ToString());
        // The game's frame, as far as its screenshots tell: on a loaded machine a second of input holds few frames,
        // so each hold lasts at least as many frames as it does on a quiet one.
        FrameClock clock = new(shots, game.Process);
        WaitFor(() => LogHas(data.Path, "load game scene"), game.Process, "the game scene to load");
        // The level, not only the scene: a press while the level still fades in lands on the fade's cover, and the
        // stick never sees it go down.
        var window = WaitForKeptWindow(game.Process, data.Path, " ready: " + Level);
        Thread.Sleep(2500);

        // The joystick: press in the lower left and drag up and to the right, then hold.
        Xdo("windowfocus", window);
        Xdo("mousemove", "--window", window, "200", "560");
        Xdo("mousedown", "1");
        for (var i = 1; i <= 10; i++)
        {
            Xdo("mousemove", "--window", window, (200 + i * 9).ToString(), (560 - i * 9).ToString());
            Thread.Sleep(30);
        }
        clock.HoldAtLeast(1500, frames: 20);
        Xdo("mouseup", "1");
        Thread.Sleep(500);
        // The keys: S back, then A to the left, a tap of the up arrow, and Escape (the back key, which must not quit).
        Hold(clock, "s", 1200, frames: 20);
        Thread.Sleep(300);
        Hold(clock, "a", 1200, frames: 20);
        Thread.Sleep(300);
        // Taps too are held until the window has run a frame with them down: a slow frame could take a timed tap's
        // press and release together.
        Hold(clock, "Up", 400, frames: 0);
        Thread.Sleep(300);
        Hold(clock, "Escape", 150, frames: 0);
        // Then W up the level for six seconds, into the first wave: the archer's arrows stun the chargers that come
        // at her before they reach her, so she walks on until the shooter at the top of the wave has her in range
        // (a headless run of the level fights back only after four seconds of this walk).
        Thread.Sleep(300);
        Hold(clock, "w", 6000, frames: 340);
        Assert.False(game.Process.HasExited, "the window closed before the input was sent: the machine is too slow for " + Frames + " frames");

        // Long enough for the rest of the frames on a machine shared by many runs; a hung window still fails.
        Assert.True(game.Process.WaitForExit(TimeSpan.FromMinutes(10)), "the window did not close after its frames");
        var stdout = game.Output();
        Assert.True(game.Process.ExitCode == 0, $"exit {game.Process.ExitCode}: {stdout}");
        var recorded = HashLine().Match(stdout);
        Assert.True(recorded.Success, "the window printed no state hash: " + stdout);
        Assert.Equal(Frames.ToString(), recorded.Groups[1].Value);

        // Replay the window's log headless: per frame, what was held and where the hero stood.
        var log = InputLog.Load(record);
        var held = Held(log);
        var positions = new Vector3?[Frames + 1];
        var monsters = new int[Frames + 1];
        var fights = new FightLog(Frames);
        var settings = new GameSceneSettings(Ferrowind.Game.Profile.Settings.SettingsLoader.DefaultContentRoot);
        // On a copy of the profile the window started from, as a replay plays: the window's run has banked what it
        // earned into its own data folder since (a longer fight levels the hero up, and a replay on that profile
        // would start a stronger hero).
        var replayData = Ferrowind.InputRecording.ThrowAwayDataFolder(log);
        using var replayFolder = new Ferrowind.Tests.Engine.Device.TempFolder(replayData);
        var (_, hash) = Ferrowind.InputRecording.Play(log, Ferrowind.InputRecording.LaunchOf(log, record), DeviceServices.Create(replayData), settings, frame =>
        {
            positions[frame] = WorldManager.Instance.HeroDirector?.GetMainHero()?.Transform.Position;
            monsters[frame] = Ferrowind.Game.Entities.Contexts.sharedInstance.core.GetEntities().Count(e => e.isMonster);
            fights.Sample(frame);
        });
        Assert.Equal(recorded.Groups[2].Value, hash);

        // Each input moved the hero its way: the drag up and right, S towards the bottom, A to the left, the arrow up.
        var drag = Moved(held, positions, KeyCode.Mouse0);
        var back = Moved(held, positions, KeyCode.S);
        var left = Moved(held, positions, KeyCode.A);
        var arrow = Moved(held, positions, KeyCode.UpArrow);
        output.WriteLine($"drag {drag}, S {back}, A {left}, up arrow {arrow}; escape held {held.Count(h => h.Contains(KeyCode.Escape))} frames");
        Assert.True(drag.Frames > 10 && drag.Delta.X > 0.5f && drag.Delta.Z > 0.5f, $"the drag over {drag.Frames} frames moved the hero by {drag.Delta}");
        Assert.True(back.Frames > 10 && back.Delta.Z < -0.5f && MathF.Abs(back.Delta.X) < MathF.Abs(back.Delta.Z), $"S over {back.Frames} frames moved the hero by {back.Delta}");
        Assert.True(left.Frames > 10 && left.Delta.X < -0.5f && MathF.Abs(left.Delta.Z) < -left.Delta.X, $"A over {left.Frames} frames moved the hero by {left.Delta}");
        Assert.True(arrow.Frames > 0 && arrow.Delta.Z > 0.05f, $"the arrow tap over {arrow.Frames} frames moved the hero by {arrow.Delta}");
        Assert.Contains(held, h => h.Contains(KeyCode.Escape));

        // Monsters came and fought: the hero's shots were in flight and hit, monsters died, and the monsters fought
        // back (a shot of theirs in flight or a hit on the hero). Which monsters reach the hero first hangs on the
        // window's own frame pacing, so it is not asked that a shooter was among them. The index beside the
        // screenshots says which of them show what.
        var withMonsters = Enumerable.Range(1, Frames).Count(f => monsters[f] > 0);
        if (Directory.Exists(kept)) Directory.Delete(kept, recursive: true);
        Directory.CreateDirectory(kept);
        foreach (var file in Directory.GetFiles(shots)) File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));
        output.WriteLine($"monsters in {withMonsters} frames; {fights}; screenshots every {ShotEvery} frames in {kept}");
        File.WriteAllLines(Path.Combine(kept, "fights.txt"), fights.Index(ShotEvery));
        Assert.True(withMonsters > 0, "no monster came in the window's run");
        Assert.True(fights.HeroShots.Any(s => s), "the hero never shot: " + fights);
        Assert.True(fights.Dealt.Sum() > 0, "the hero's attacks never hit: " + fights);
        Assert.True(fights.MonsterShots.Any(s => s) || fights.Taken.Sum() > 0, "no monster fought back: " + fights);
        Assert.True(fights.Kills.Sum() > 0, "no monster was killed: " + fights);
        var saved = Directory.GetFiles(shots, "run-*.png");
        Assert.True(saved.Length >= Frames / ShotEvery - 2, $"only {saved.Length} screenshots saved");
        // Each shot is a frame of play as the player saw it: the level, its land and the fight, never one flat colour;
        // the middle of the view, where the camera follows the hero (a little behind it), holds more than the floor.
        foreach (var file in saved)
        {
            var picture = Ferrowind.Tests.Desktop.WindowPicture.Load(file);
            Assert.True(picture.Shades() > 60, $"{file} is nearly one flat colour ({picture.Shades()} shades)");
            var middle = picture.CountUnlike((picture.Width / 2, picture.Height / 2), 200, FirstThemeFloor);
            Assert.True(middle > 1500, $"{file}: only {middle} pixels in the middle are not floor");
        }
    }

    // The level's forest floor.
    private static readonly Ferrowind.Engine.Rendering.Color FirstThemeFloor = new(0x3F / 255f, 0x6B / 255f, 0x35 / 255f);

    /// <summary>
    /// What the fights of a replay did, frame by frame: hit points the monsters lost (hits dealt) and the hero lost
    /// (hits taken), the monsters that died, and whether shots of each side were in flight.
    /// </summary>
    private sealed class FightLog(int frames)
    {
        private readonly Dictionary<EnemyBase, int> _hp = new();
        private int _heroHp = -1;

        public int[] Dealt { get; } = new int[frames + 1];
        public int[] Taken { get; } = new int[frames + 1];
        public int[] Kills { get; } = new int[frames + 1];
        public bool[] HeroShots { get; } = new bool[frames + 1];
        public bool[] MonsterShots { get; } = new bool[frames + 1];

        public void Sample(int frame)
        {
            var world = WorldManager.Instance;
            if (world.HeroDirector?.GetMainHero() is { } hero)
            {
                var hp = hero.Attribute.Health.Hp;
                if (_heroHp >= 0 && hp < _heroHp)
                    Taken[frame] = _heroHp - hp;
                _heroHp = hp;
            }
            foreach (var enemy in world.EnemyDirector?.GetAllEnemies() ?? [])
            {
                var hp = enemy.GetActorHealth().Hp;
                if (_hp.TryGetValue(enemy, out var before))
                {
                    Dealt[frame] += Math.Max(0, before - hp);
                    if (before > 0 && hp <= 0)
                        Kills[frame]++;
                }
                _hp[enemy] = hp;
            }
            foreach (var bullet in world.BulletDirector?.GetAllBullets() ?? [])
            {
                HeroShots[frame] |= bullet.OwnerActor is Ferrowind.Game.Heroes.Hero;
                MonsterShots[frame] |= bullet.OwnerActor is EnemyBase;
            }
        }

        /// <summary>One line per screenshot: what happened since the one before, to pick the shots of the fights by.</summary>
        public IEnumerable<string> Index(int every)
        {
            for (var shot = every; shot < Dealt.Length; shot += every)
            {
                var since = Enumerable.Range(shot - every + 1, every).ToList();
                var dealt = since.Sum(f => Dealt[f]);
                var taken = since.Sum(f => Taken[f]);
                var kills = since.Sum(f => Kills[f]);
                var what = new List<string>();
                if (HeroShots[shot]) what.Add("hero's shots in flight");
                if (MonsterShots[shot]) what.Add("monsters' shots in flight");
                if (dealt > 0) what.Add($"monsters lost {dealt} HP");
                if (taken > 0) what.Add($"hero lost {taken} HP");
                if (kills > 0) what.Add($"{kills} killed");
                yield return $"run-{shot:D6}.png: {(what.Count == 0 ? "-" : string.Join(", ", what))}";
            }
        }

        public override string ToString()
        {
            static string Frames(IEnumerable<int> frames) => string.Join(", ", frames.Take(12));
            var all = Enumerable.Range(1, Dealt.Length - 1).ToList();
            return $"dealt {Dealt.Sum()} HP in {all.Count(f => Dealt[f] > 0)} frames, taken {Taken.Sum()} HP in {all.Count(f => Taken[f] > 0)} frames " +
                   $"(first {Frames(all.Where(f => Taken[f] > 0))}), {Kills.Sum()} killed at frames [{Frames(all.Where(f => Kills[f] > 0))}], " +
                   $"hero's shots in flight in {all.Count(f => HeroShots[f])} frames, monsters' in {all.Count(f => MonsterShots[f])}";
        }
    }

    /// <summary>Frames the key was held in, and how far the hero went over them (from the frame before each to its end).</summary>
    private static (int Frames, Vector3 Delta) Moved(List<HashSet<KeyCode>> held, Vector3?[] positions, KeyCode key)
    {
        var frames = 0;
        var delta = Vector3.Zero;
        for (var f = 1; f < held.Count; f++)
        {
            if (!held[f].Contains(key) || positions[f] is not { } now || positions[f - 1] is not { } before)
                continue;
            frames++;
            delta += now - before;
        }
        // Momentum: the hero may still be moving for a few frames after the release; those steps count too.
        return (frames, delta);
    }

    /// <summary>The keys held in each frame of the log (index = frame number, from 1).</summary>
    private static List<HashSet<KeyCode>> Held(InputLog log)
    {
        var list = new List<HashSet<KeyCode>> { new() };
        var reader = log.Read();
        var snapshot = new InputSnapshot();
        while (true)
        {
            snapshot.Clear();
            if (!reader.Next(snapshot)) break;
            list.Add(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None && (int)k < InputSnapshot.KeyCount && snapshot.IsHeld(k)).ToHashSet());
        }
        return list;
    }

    private static void Hold(FrameClock clock, string key, int milliseconds, int frames)
    {
        Xdo("keydown", key);
        clock.HoldAtLeast(milliseconds, frames);
        Xdo("keyup", key);
    }

    /// <summary>The window's frame read off the numbered screenshots it has saved so far (every <see cref="ShotEvery"/> frames).</summary>
    private sealed class FrameClock(string shots, Process game)
    {
        public int Frame => Directory.EnumerateFiles(shots, "run-*.png")
            .Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f).AsSpan("run-".Length), out var n) ? n : 0)
            .DefaultIfEmpty(0).Max();

        /// <summary>Waits the time, then on until the window has surely run the frames too (or has closed).</summary>
        public void HoldAtLeast(int milliseconds, int frames)
        {
            var from = Frame;
            Thread.Sleep(milliseconds);
            // A shot names the frame it was taken at, so the window may be up to a shot's worth further on.
            while (Frame - from < frames + ShotEvery && !game.HasExited) Thread.Sleep(50);
        }
    }


    [GeneratedRegex(@"recorded (\d+) frames to .* state hash ([0-9a-f]{16})")]
    private static partial Regex HashLine();
}
