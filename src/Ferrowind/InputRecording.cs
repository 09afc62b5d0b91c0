using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind;

/// <summary>
/// The developers' record and replay: a window session's input is saved with the seed, level, hero and road that set
/// the session up and the profile files of the data folder it started from; a replay plays the same session headless
/// from the entry screen on a copy of that profile and prints its state hash, which is the same every time.
/// </summary>
public static class InputRecording
{
    private const string SeedKey = "seed";
    private const string LevelKey = "level";
    private const string HeroKey = "hero";
    private const string RoadKey = "road";
    private const string ScreenKey = "screen";
    private const string DisplayKey = "display";

    private const string ProfilePrefix = "profile:";

    /// <summary>The files of the data folder a run reads its profile from; a recording carries them, a replay plays on a copy.</summary>
    public static IEnumerable<string> ProfileFiles(DeviceServices device) =>
        [JsonPlayerPrefs.FileName, InstallId.FileName, GameDataManager.DataFileNameFor(device.Application.ProductName)];

    /// <summary>
    /// A throw-away data folder holding the profile the log was recorded with (a fresh profile when it carries
    /// none), for a replay that must never read or write the player's own folder; the caller deletes it.
    /// </summary>
    public static string ThrowAwayDataFolder(InputLog log)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ferrowind-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var (name, value) in log.Properties)
        {
            if (!name.StartsWith(ProfilePrefix, StringComparison.Ordinal)) continue;
            var file = name[ProfilePrefix.Length..];
            // Only plain names, as the data folder itself allows.
            if (file != Path.GetFileName(file) || file is "." or "..") continue;
            File.WriteAllBytes(Path.Combine(folder, file), Convert.FromBase64String(value));
        }
        return folder;
    }

    /// <summary>
    /// The log a recording fills: it carries the launch, whose seed is drawn now when none was given, and the
    /// profile the run starts from (the data folder's profile files as they are now), so that a replay plays on a copy of it.
    /// </summary>
    public static (InputLog Log, GameLaunch Launch) StartRecording(GameLaunch launch, DeviceServices? device = null)
    {
        launch = launch with { Seed = launch.Seed ?? Random.Shared.Next(0, int.MaxValue) };
        var log = new InputLog
        {
            [SeedKey] = launch.Seed!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [LevelKey] = launch.Level,
            [HeroKey] = launch.Hero,
            [RoadKey] = launch.Road.ToString(),
        };
        if (device is not null)
            foreach (var file in ProfileFiles(device))
                if (device.DataFolder.Exists(file)) log[ProfilePrefix + file] = Convert.ToBase64String(File.ReadAllBytes(device.DataFolder.PathOf(file)));
        return (log, launch);
    }

    /// <summary>
    /// The device a recording window samples: the window's input, passed on and appended to the log frame by frame,
    /// and the window's drawing size from the first frame on, each time it changes (the window can be resized), with
    /// the size of the display it shows on; a replay lays its interface out at those sizes, so that a click recorded
    /// on a button lands on that button again.
    /// </summary>
    public static IInputDevice Recorder(IInputDevice window, InputLog log) => new SizeRecorder(new RecordingInputDevice(window, log), log);

    /// <summary>
    /// The drawing sizes a log records, each with the frame (numbered from 1) it held from; empty for a log that
    /// records none (it was laid out at the headless size). A size that cannot be read is refused naming the log.
    /// </summary>
    public static IReadOnlyList<(int Frame, int Width, int Height)> ScreenSizes(InputLog log, string path = "the input log")
    {
        var sizes = new List<(int, int, int)>();
        if (log[ScreenKey] is not { Length: > 0 } text)
            return sizes;
        foreach (var entry in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = entry.IndexOf(':');
            if (colon <= 0 || !int.TryParse(entry.AsSpan(0, colon), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frame) || frame < 1 ||
                Size(entry[(colon + 1)..]) is not var (width, height))
                throw new InvalidDataException($"{path}: not a usable input log (its screen size \"{entry}\" is not frame:WIDTHxHEIGHT).");
            sizes.Add((frame, width, height));
        }
        return sizes;
    }

    private static (int Width, int Height)? Size(string text)
    {
        var x = text.IndexOf('x');
        return x > 0 &&
               int.TryParse(text.AsSpan(0, x), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var width) && width > 0 &&
               int.TryParse(text.AsSpan(x + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var height) && height > 0
            ? (width, height)
            : null;
    }

    private static string SizeText(int width, int height) =>
        width.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + height.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Notes the drawing size in the log whenever it differs from the frame before; the window has set it for the frame by the time input is sampled.</summary>
    private sealed class SizeRecorder(RecordingInputDevice inner, InputLog log) : IInputDevice
    {
        private int _width;
        private int _height;

        public void Poll(InputSnapshot snapshot)
        {
            if (Screen.Width != _width || Screen.Height != _height)
            {
                (_width, _height) = (Screen.Width, Screen.Height);
                var entry = (log.FrameCount + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + SizeText(_width, _height);
                log[ScreenKey] = log[ScreenKey] is { Length: > 0 } sizes ? sizes + " " + entry : entry;
                log[DisplayKey] ??= SizeText(Screen.CurrentResolution.Width, Screen.CurrentResolution.Height);
            }
            inner.Poll(snapshot);
        }
    }

    /// <summary>Sets each recorded drawing size as the frame it held from is sampled, as the window set its own before sampling its input.</summary>
    private sealed class SizeReplayer(ReplayInputDevice inner, IReadOnlyList<(int Frame, int Width, int Height)> sizes) : IInputDevice
    {
        private int _frame;
        private int _next;

        public void Poll(InputSnapshot snapshot)
        {
            _frame++;
            while (_next < sizes.Count && sizes[_next].Frame <= _frame)
            {
                Screen.SetSize(sizes[_next].Width, sizes[_next].Height);
                _next++;
            }
            inner.Poll(snapshot);
        }
    }

    /// <summary>The launch a log was recorded with (a log older than the roads played its run directly); a log without a readable seed is refused.</summary>
    public static GameLaunch LaunchOf(InputLog log, string path) =>
        int.TryParse(log[SeedKey], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed)
            ? new GameLaunch(log[LevelKey], log[HeroKey], seed, Enum.TryParse<Game.Meta.ViewModels.RunRoad>(log[RoadKey], out var road) ? road : Game.Meta.ViewModels.RunRoad.Direct)
            : throw new InvalidDataException($"{path}: not a usable input log (it has no seed).");

    /// <summary>Replays the log headless and prints the final state hash; 0 on success.</summary>
    public static int Replay(DesktopOptions options, GameSceneSettings settings, DeviceServices device)
    {
        var path = options.ReplayPath!;
        InputLog log;
        GameLaunch launch;
        try
        {
            log = InputLog.Load(path);
            launch = LaunchOf(log, path);
            ScreenSizes(log, path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (launch.Check(settings.Map) is { } unknown)
        {
            Console.Error.WriteLine($"{path}: {unknown}");
            return 2;
        }

        var (frames, hash) = Play(log, launch, device, settings);
        Console.WriteLine($"replayed {frames} frames of {path} (seed {launch.Seed}): state hash {hash}");
        return 0;
    }

    /// <summary>
    /// Plays the log headless from the entry screen, as the window went, so that every frame of the log meets the
    /// frame it was recorded in; <paramref name="afterFrame"/> sees each frame (numbered from 1) once it ran, and
    /// <paramref name="frameHashes"/> each frame's session hash. Returns the frames played and the state hash they ended in.
    /// </summary>
    public static (int Frames, string StateHash) Play(InputLog log, GameLaunch launch, DeviceServices device, GameSceneSettings settings, Action<int>? afterFrame = null,
        Action<int, ulong>? frameHashes = null)
    {
        var replay = new ReplayInputDevice(log);
        var sizes = ScreenSizes(log);
        // The interface is laid out at the window's sizes, not the headless one; the sizes before are put back after.
        var (width, height, display) = (Screen.Width, Screen.Height, Screen.CurrentResolution);
        try
        {
            if (sizes.Count > 0)
            {
                Screen.SetSize(sizes[0].Width, sizes[0].Height);
                // The window kept its size when the game asked for a resolution (the game scene asks as it wakes); the
                // recorded sizes say what it had, so the requests change nothing here either.
                Screen.Attach(static (_, _, _) => { });
            }
            if (log[DisplayKey] is { } displayText && Size(displayText) is var (displayWidth, displayHeight))
                Screen.SetDisplaySize(displayWidth, displayHeight);
            using var host = new HeadlessHost(backend: new DeviceInputBackend(new SizeReplayer(replay, sizes)));
            host.Loop.Modules.Set(device);
            SceneContainer? scene = null;
            SceneManager.Register(GameScene.Name, _ => scene = GameScene.Build(launch, device, settings));
            SceneManager.Register(EntryMenuViewR.SceneName, _ => EntryMenuViewR.Build());
            SceneManager.LoadScene(EntryMenuViewR.SceneName);
            var frames = 0;
            while (replay.NextFrameTime is { } frameTime)
            {
                host.Step(frameTime);
                frames++;
                afterFrame?.Invoke(frames);
                frameHashes?.Invoke(frames, SessionHash(scene));
            }
            return (frames, StateHash(scene));
        }
        finally
        {
            if (sizes.Count > 0)
                Screen.Attach(null);
            Screen.SetSize(width, height);
            Screen.SetDisplaySize(display.Width, display.Height);
        }
    }

    /// <summary>The session's state hash as the record and the replay print it (16 hexadecimal digits).</summary>
    public static string StateHash(SceneContainer? scene) => SessionHash(scene).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The session's state as one number: the run's entities and wave clock, and beside them what the menus show and
    /// keep — the screen of graph "R", the popups open, and the player's record (currencies, energy, experience,
    /// skins, the best records, the tutorial) — so that a replay that drifts in the menus is caught as well as one
    /// that drifts in a run.
    /// </summary>
    public static ulong SessionHash(SceneContainer? scene)
    {
        var hash = RunStateHash.Compute(Contexts.sharedInstance, scene?.Container?.TryResolve<WaveTimerSystem>());
        if (Engine.Loop.GameLoop.Current is not { } loop)
            return hash;
        if (loop.Modules.Find<Engine.Popups.NavigationGraphs>()?.Find(Game.Meta.Screens.RunScreens.GraphName)?.Current is { } screen)
            Mix(ref hash, screen);
        if (loop.Modules.Find<Engine.Popups.PopupManager>() is { } popups)
            foreach (var popup in popups.Open)
                Mix(ref hash, popup.GetType().Name + ":" + popup.State);
        if (scene?.Container?.TryResolve<Game.Profile.Records.PlayerData>() is { } player)
        {
            foreach (var value in (ReadOnlySpan<int>)[player.Coin, player.Diamond, player.Meat, player.Exp, player.EnergyPoint, player.Skin,
                         player.BestChapter, player.BestLevel, player.BestWaveLevel, player.TutorialCompleted ? 1 : 0, player.Skins.Count])
                Mix(ref hash, (ulong)(uint)value);
        }
        return hash;
    }

    private static void Mix(ref ulong hash, string text)
    {
        foreach (var c in text)
            Mix(ref hash, c);
    }

    private static void Mix(ref ulong hash, ulong value)
    {
        // FNV-1a over the value's eight bytes, as the run's own hash mixes.
        for (var i = 0; i < 8; i++)
        {
            hash ^= (byte)(value >> (i * 8));
            hash *= 1099511628211UL;
        }
    }
}
