using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.App;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind;

/// <summary>Starts the desktop window on the entry screen, which loads the game scene.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        // From here on a stop signal ends the session as closing the window does, also while the log, the content
        // and the window open. A replay is a command that runs headless to its end: a signal ends it at once.
        using var signals = options.ReplayPath is null ? new StopSignals() : null;

        // A replay without --data plays on a throw-away copy of the profile it was recorded with: the player's
        // own folder is neither read nor written.
        string? throwAway = null;
        if (options.ReplayPath is { } replay && options.DataFolder is null)
        {
            try
            {
                throwAway = InputRecording.ThrowAwayDataFolder(Engine.Input.InputLog.Load(replay));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"{replay}: {e.Message}");
                return 2;
            }
        }
        try
        {
            return Start(options, throwAway ?? options.DataFolder ?? DataFolder.DefaultPath(), signals);
        }
        finally
        {
            if (throwAway is not null)
            {
                EngineLog.CloseFile();
                Directory.Delete(throwAway, recursive: true);
            }
        }
    }

    private static int Start(DesktopOptions options, string dataPath, StopSignals? signals)
    {
        // The data folder is checked before anything opens a file in it: one that cannot hold the game's data is
        // one line and the status of a bad option, never a stack trace or a run that saves nothing.
        if (DataFolder.Prepare(dataPath, out var createdFolder) is { } unusable)
        {
            Console.Error.WriteLine(unusable);
            return 2;
        }
        DeviceServices device;
        try
        {
            device = DeviceServices.Create(dataPath);
            device.OpenEngineLog();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Data folder \"{Path.GetFullPath(dataPath)}\": cannot be used ({e.Message.TrimEnd('.')}).");
            return 2;
        }
        if (createdFolder is not null) EngineLog.WriteToFile(LogLevel.Info, "host", $"Made the data folder {createdFolder}, which did not exist.");

        // Naming a level or a hero is a development launch, which plays that run at once; otherwise the menus' road.
        var road = options.Level is not null || options.Hero is not null ? Game.Meta.ViewModels.RunRoad.Direct : Game.Meta.ViewModels.RunRoad.Menu;
        var launch = new GameLaunch(options.Level, options.Hero, options.Seed, road) { PlayEnding = options.PlayEnding };
        // Reading the content is most of a start: a worker reads it while the window opens. The audio mixer, which
        // the window's audio needs as well, is read once for both.
        var mixerReading = Task.Run(() => AudioMixer.Load(Path.Combine(SettingsLoader.DefaultContentRoot, GameSceneSettings.AudioMixerFile)));
        var reading = Task.Run(() =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var read = new GameSceneSettings(SettingsLoader.DefaultContentRoot, mixerReading);
            _readMilliseconds = clock.Elapsed.TotalMilliseconds;
            return read;
        });
        GameSceneSettings settings = null!;
        // The save file's serializer, which the game scene's first save or load makes, is made meanwhile too. Once the
        // content is read (so as not to slow the read or the window), a worker finds the view builders the scene
        // registers, and another readies the code play will call (the methods the ahead-of-time image leaves out first).
        _ = Task.Run(() => Game.Profile.SaveFile.XmlSaver.Prepare(typeof(Game.Profile.SaveFile.VornSerializableGameData)));
        _ = reading.ContinueWith(_ =>
        {
            Game.App.Views.ViewTemplates.FindAhead();
            Game.App.CodeAhead.Start(typeof(Desktop.Hosting.RaylibBackend).Assembly, typeof(Program).Assembly);
        }, TaskScheduler.Default);

        // The native window library crashes the process without a display: ask first, and say so in one line (after
        // what is wrong with the content or the launch, which comes first). A development launch names a level or a
        // hero, which is checked before a window opens, so a mistyped name is one line and no window.
        var problem = options.ReplayPath is null ? DisplayCheck.Problem() : null;
        var settledFirst = options.ReplayPath is not null || problem is not null || road == Game.Meta.ViewModels.RunRoad.Direct;
        if (settledFirst)
        {
            if (Settle(reading, launch, out settings) is { } refused) return refused;
            if (problem is not null) return Refuse(problem, 3);
            if (options.ReplayPath is not null) return InputRecording.Replay(options, settings, device);
        }

        if (settledFirst) LogStarting(options, device);

        // A screenshot needs a last frame to be taken from.
        if (options.ScreenshotPath is not null && options.Frames == 0) options.Frames = 120;

        // The window's audio needs the mixer only once the window is open: a worker reads it meanwhile.
        var mixerUnread = false;
        try
        {
            var backend = new RaylibBackend(options)
            {
                MixerReading = () =>
                {
                    try
                    {
                        return mixerReading.GetAwaiter().GetResult();
                    }
                    catch (InvalidDataException)
                    {
                        mixerUnread = true;
                        return null;
                    }
                },
            };
            Engine.Input.InputLog? record = null;
            if (options.RecordPath is not null)
            {
                (record, launch) = InputRecording.StartRecording(launch, device);
                backend.InputOverride = InputRecording.Recorder(backend.WindowInput, record);
            }
            using var host = new RealtimeHost(backend) { TargetFrameRate = options.TargetFrameRate };
            // The reading says what is wrong in its own words.
            if (mixerUnread) return Settle(reading, launch, out _) ?? Refuse("The audio mixer could not be read.", 1);
            // The entry screen needs no content: its first frames are drawn while the worker reads on, and the game
            // scene takes the content when the entry screen loads it. The desktop-style entry shows content at once.
            var refusal = (int?)null;
            if (!settledFirst)
            {
                LogStarting(options, device);
                if (options.DesktopFrontEnd && Settle(reading, launch, out settings) is { } refused) return refused;
            }
            using var firstFrame = new FirstFrameLog(host.Loop);
            host.Loop.Modules.Set(device);
            SceneContainer? scene = null;
            Exception? sceneFailure = null;
            if (options.InterfaceDemo)
            {
                InterfaceDemo.Build();
            }
            else
            {
                // The entry screen comes first; it loads the game scene once the device's permissions are granted.
                SceneManager.Register(GameScene.Name, _ =>
                {
                    // Content that cannot be read refuses the start as it would before the window: one line, the
                    // status of bad content, and the window closes after this frame.
                    if (settings is null && Settle(reading, launch, out settings) is { } refused)
                    {
                        refusal = refused;
                        device.Quit.Quit();
                        return;
                    }
                    try
                    {
                        scene = GameScene.Build(launch, device, settings!);
                    }
                    catch (Exception e)
                    {
                        // A window left on a bare backdrop is no start: stop after this frame and say why.
                        sceneFailure = e;
                        device.Quit.Quit();
                        throw;
                    }
                });
                SceneManager.Register(EntryMenuViewR.SceneName, _ => EntryMenuViewR.Build());
                // The desktop-style entry ends in the lobby, whose hero choice leads to the game's entry screen.
                if (options.DesktopFrontEnd)
                    Game.App.FrontEndInstaller.Start(EntryMenuViewR.SceneName, device, settings);
                else SceneManager.LoadScene(EntryMenuViewR.SceneName);
            }
            using var shot = ScreenshotOnLastFrame(host.Loop, backend, options);
            using var watch = signals?.Watch(host.Loop, device.Quit);
            host.Run(options.Frames);
            if (refusal is { } status)
            {
                EngineLog.CloseFile();
                return status;
            }
            if (sceneFailure is not null)
            {
                Console.Error.WriteLine($"The game scene could not be built: {sceneFailure.Message}");
                EngineLog.Error("host", $"Ferrowind stopped after {Time.FrameCount} frames: the game scene could not be built ({sceneFailure.GetType().Name}: {sceneFailure.Message}).");
                return 1;
            }
            if (record is not null)
            {
                record.Save(options.RecordPath!);
                // The state the session ended in: a replay of the log must print the same hash.
                var line = $"recorded {record.FrameCount} frames to {options.RecordPath} (seed {launch.Seed}): state hash {InputRecording.StateHash(scene)}";
                Console.WriteLine(line);
                EngineLog.Info("host", "Input " + line + ".");
            }
            EngineLog.Info("host", $"Ferrowind closed cleanly after {Time.FrameCount} frames{signals?.Reason}.");
            EngineLog.CloseFile();
            return 0;
        }
        catch (Exception e)
        {
            EngineLog.Exception("host", e);
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static double _readMilliseconds;

    private static void LogStarting(DesktopOptions options, DeviceServices device)
    {
        EngineLog.Info("host", $"Ferrowind {Version} starting: window {options.Width}x{options.Height}, data folder {device.DataFolder.Path}.");
        if (StopSignals.InterruptIgnored())
            EngineLog.Info("host", "SIGINT is ignored, as whoever started the game asked (a shell does so for a script's background job): only SIGTERM or closing the window ends this session.");
    }

    /// <summary>Waits for the content read at the start; the status of a start refused for bad content (1) or an unknown level or hero (2), else null.</summary>
    private static int? Settle(Task<GameSceneSettings> reading, GameLaunch launch, out GameSceneSettings settings)
    {
        settings = null!;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            settings = reading.GetAwaiter().GetResult();
            EngineLog.WriteToFile(LogLevel.Info, "host", $"Content read in {_readMilliseconds:0} ms beside the start, which waited {waited.Elapsed.TotalMilliseconds:0} ms for it.");
        }
        catch (Exception e) when (e is SettingsException or InvalidDataException)
        {
            return Refuse(e.Message, 1);
        }
        return launch.Check(settings.Map) is { } unknown ? Refuse(unknown, 2) : null;
    }

    /// <summary>Logs, once, how long after the process began the first frame was drawn (the window draws as the frame ends).</summary>
    private sealed class FirstFrameLog : IDisposable
    {
        private readonly GameLoop _loop;

        public FirstFrameLog(GameLoop loop)
        {
            _loop = loop;
            _loop.FrameEnded += Ended;
        }

        private void Ended()
        {
            Dispose();
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            EngineLog.Info("host", $"First frame shown {since.TotalMilliseconds:0} ms after the process started.");
        }

        public void Dispose() => _loop.FrameEnded -= Ended;
    }

    /// <summary>A start refused after the log opened: the one line goes to standard error and into the log, so a player's report holds it.</summary>
    private static int Refuse(string line, int status)
    {
        Console.Error.WriteLine(line);
        EngineLog.WriteToFile(LogLevel.Error, "host", $"Start refused (status {status}): {line}");
        return status;
    }

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false) is [System.Reflection.AssemblyInformationalVersionAttribute v, ..]
            ? v.InformationalVersion
            : typeof(Program).Assembly.GetName().Version?.ToString() ?? "?";

    private static IDisposable? ScreenshotOnLastFrame(GameLoop loop, RaylibBackend backend, DesktopOptions options)
    {
        if (options.ScreenshotPath is not { } path) return null;
        return loop.AddHook(FramePhase.PostLateUpdate, () =>
        {
            if (Time.FrameCount == options.Frames) backend.RequestScreenshot(path);
            else if (options.ScreenshotEvery > 0 && Time.FrameCount % options.ScreenshotEvery == 0) backend.RequestScreenshot(NumberedShot(path, Time.FrameCount));
        });
    }

    /// <summary>"dir/shot.png" at frame 120 is "dir/shot-000120.png".</summary>
    public static string NumberedShot(string path, long frame)
    {
        var extension = Path.GetExtension(path);
        return path[..^extension.Length] + "-" + frame.ToString("D6", System.Globalization.CultureInfo.InvariantCulture) + extension;
    }
}
