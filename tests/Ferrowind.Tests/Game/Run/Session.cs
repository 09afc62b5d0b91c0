using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A whole session as the executable plays it, headless: a data folder (fresh unless one is handed in), the entry
/// screen, and the game scene it loads on the menus' road; the input comes from a virtual device, recorded into a
/// log when asked. The menu player taps its buttons, the scripted player plays its runs.
/// </summary>
internal sealed class Session : IDisposable
{
    private readonly TempFolder? _ownFolder;

    /// <param name="record">Records the session's input into <see cref="Record"/>, with its launch and starting profile, as the executable's recording does.</param>
    public Session(int seed = 5, string? dataFolder = null, bool record = false)
    {
        Log = new CapturingLogSink();
        EngineLog.AddSink(Log);
        if (dataFolder is null)
        {
            _ownFolder = new TempFolder();
            dataFolder = _ownFolder.Path;
        }
        DataFolder = dataFolder;
        Services = DeviceServices.Create(dataFolder);
        Launch = new GameLaunch(Seed: seed, Road: RunRoad.Menu);
        Device = new VirtualInputDevice();
        IInputDevice input = Device;
        if (record)
        {
            (Record, Launch) = Ferrowind.InputRecording.StartRecording(Launch, Services);
            input = Ferrowind.InputRecording.Recorder(Device, Record);
        }
        Host = new HeadlessHost(backend: new DeviceInputBackend(input));
        Host.Loop.Modules.Set(Services);
        Settings = new GameSceneSettings(SettingsLoader.DefaultContentRoot);
        SceneManager.Register(GameScene.Name, _ => Scene = GameScene.Build(Launch, Services, Settings));
        SceneManager.Register(EntryMenuViewR.SceneName, _ => EntryMenuViewR.Build());
        SceneManager.LoadScene(EntryMenuViewR.SceneName);
        Menus = new MenuPlayer(Host, Device);
    }

    public HeadlessHost Host { get; }

    public VirtualInputDevice Device { get; }

    public DeviceServices Services { get; }

    public string DataFolder { get; }

    public GameLaunch Launch { get; }

    /// <summary>The input log a recording session fills, or null.</summary>
    public InputLog? Record { get; }

    /// <summary>The session's state hash (the run, the screens, the popups, the player's record).</summary>
    public ulong Hash() => Ferrowind.InputRecording.SessionHash(Scene);

    public GameSceneSettings Settings { get; }

    public CapturingLogSink Log { get; }

    public MenuPlayer Menus { get; }

    /// <summary>The game scene once the entry screen has loaded it.</summary>
    public SceneContainer? Scene { get; private set; }

    public T Resolve<T>() => Scene!.Container!.Resolve<T>();

    public Contexts Contexts => Contexts.sharedInstance;

    public NavigationGraph Graph => NavigationGraphs.Current.Find(RunScreens.GraphName)!;

    public string? Screen => NavigationGraphs.Current.Find(RunScreens.GraphName)?.Current;

    public PlayerData Player => Resolve<PlayerData>();

    /// <summary>Steps until the entry screen has loaded the game scene and its screens stand on their first page past the start.</summary>
    public void WaitForGameScene()
    {
        Assert.True(Host.RunUntil(() => Scene?.Container is not null && Screen is not null && Screen != RunScreens.First, maxFrames: 120),
            $"the entry screen did not lead into the game scene's screens (now on {Screen ?? "none"})");
        Host.Step(2);
    }

    public IEnumerable<string> Errors() =>
        Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => $"[{e.Tag}] {e.Message} {e.Exception}");

    public void Dispose()
    {
        Menus.Dispose();
        Host.Dispose();
        EngineLog.RemoveSink(Log);
        _ownFolder?.Dispose();
    }
}
