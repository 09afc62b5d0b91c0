using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Game.App;

/// <summary>
/// The game scene loaded in a headless host through its real installers, over a temporary data folder; the host's
/// loop brings its own entity contexts, world hub and message centre and takes them with it.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="files">Writes into the data folder (its path given) before the device services open it.</param>
    /// <param name="environment">The environment the device services read (the system language), else the process's.</param>
    /// <param name="skillOffers">
    /// Whether a next-level event may open the skill choice (one chance in five), which pauses the game until a
    /// card is tapped: off unless asked for, so that a test that changes levels is not stopped by a roll.
    /// </param>
    public GameSceneFixture(Action<IPlayerPrefs>? seed = null, GameLaunch? launch = null, Ferrowind.Engine.Hosting.IHostBackend? backend = null, Action<string>? files = null,
        Func<string, string?>? environment = null, bool skillOffers = false)
    {
        Log = new CapturingLogSink();
        EngineLog.AddSink(Log);
        Host = new HeadlessHost(backend: backend);
        files?.Invoke(_folder.Path);
        Device = DeviceServices.Create(_folder.Path, environment);
        seed?.Invoke(Device.PlayerPrefs);
        Settings = new GameSceneSettings(SettingsLoader.DefaultContentRoot);
        SceneManager.Register(GameScene.Name, _ => Scene = GameScene.Build(launch ?? new GameLaunch(), Device, Settings));
        Load();
        if (!skillOffers && Scene?.Container is { } container)
            container.Resolve<Ferrowind.Game.Meta.LevelUpgradeView>().Roll = static () => 1f;
    }

    public HeadlessHost Host { get; }

    public DeviceServices Device { get; }

    public GameSceneSettings Settings { get; }

    public CapturingLogSink Log { get; }

    public SceneContainer? Scene { get; private set; }

    public DiContainer Container => Scene!.Container!;

    public Contexts Contexts => Contexts.sharedInstance;

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>
    /// Steps until the launch's first level is built and ready, so that entities made afterwards are not taken by
    /// its teardown of the (empty) level before it.
    /// </summary>
    public void SettleRun()
    {
        var ready = Contexts.map.GetGroup(Ferrowind.Game.Entities.MapMatcher.MapReadyEventR);
        var seen = false;
        void Seen(Ferrowind.Ecs.Groups.Group<Ferrowind.Game.Entities.MapEntity> g, Ferrowind.Game.Entities.MapEntity e, int i, Ferrowind.Ecs.IComponent c) => seen = true;
        ready.OnEntityAdded += Seen;
        Host.RunUntil(() => seen, maxFrames: 30);
        ready.OnEntityAdded -= Seen;
        Host.Step();
    }

    /// <summary>
    /// Steps (at most 300 frames) until the main hero is spawned and its state machine set up, and returns it.
    /// </summary>
    public Ferrowind.Game.Heroes.Hero WaitForMainHero()
    {
        for (var i = 0; i < 300 && WorldManager.Instance.HeroDirector?.GetMainHero()?.StateMachine is null; i++)
            Host.Step();
        return WorldManager.Instance.HeroDirector!.GetMainHero()!;
    }

    /// <summary>Loads the game scene (again), replacing what is loaded.</summary>
    public void Load() => SceneManager.LoadScene(GameScene.Name);

    public IEnumerable<string> Messages(LogLevel level) => Log.Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.RemoveSink(Log);
        _folder.Dispose();
    }
}
