using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Injection;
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
        using var host = new HeadlessHost(backend: new DeviceInputBackend(replay));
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
