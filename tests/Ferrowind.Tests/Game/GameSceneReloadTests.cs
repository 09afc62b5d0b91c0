using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;
using Ferrowind.Tests.Game.Profile;

namespace Ferrowind.Tests.Game;

/// <summary>The game scene's installers, loaded twice in one loop as leaving and re-entering a run does.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameSceneReloadTests : IDisposable
{
    private static readonly LogicMessageType[] TrackerMessages =
    [
        LogicMessageType.HeroCreate, LogicMessageType.RestartGame, LogicMessageType.PlayGameAnew,
        LogicMessageType.StartEnterLobby, LogicMessageType.TimePauseStart, LogicMessageType.TimePauseEnd,
    ];

    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();
    private readonly List<DiContainer> _loads = new();

    public GameSceneReloadTests()
    {
        var files = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot);
        SceneManager.Register("Game", _ =>
        {
            var context = new GameObject("scene context").AddComponent<SceneContainer>();
            context.Installers.Add(new DeviceBindings(new JsonPlayerPrefs(new DataFolder(_folder.Path)), _host.WallClock, new DataFolder(_folder.Path)));
            context.Installers.Add(new ProfileInstaller(files, _host.WallClock));
            context.Installers.Add(new FrameworkInstaller());
            _loads.Add(context.Run());
        });
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private DiContainer Load()
    {
        SceneManager.LoadScene("Game");
        _host.Step(2);
        return _loads[^1];
    }

    [Fact]
    public void ASecondLoadKeepsTheLoopsMessageCentreAndHubAndOneHandlerPerRegistration()
    {
        var first = Load();
        var firstCentre = first.Resolve<MessageCenter>();
        var second = Load();

        Assert.True(first.IsDisposed);
        Assert.Same(firstCentre, second.Resolve<MessageCenter>());
        Assert.Same(MessageCenter.Instance, second.Resolve<MessageCenter>());
        Assert.Same(WorldManager.Instance, second.Resolve<WorldManager>());
        Assert.Same(second.Resolve<ILogger>(), MessageCenter.Instance.Logger);
        Assert.Same(second.Resolve<GameDurationData>(), WorldManager.Instance.GameDurationData);
        Assert.All(TrackerMessages, type => Assert.Equal(1, MessageCenter.Instance.HandlerCount(type)));
    }

    [Fact]
    public void ASecondLoopStartsWithItsOwnMessageCentreAndHub()
    {
        Load();
        var centre = MessageCenter.Instance;
        var hub = WorldManager.Instance;

        _host.Dispose();
        using var next = new HeadlessHost();

        Assert.NotSame(centre, MessageCenter.Instance);
        Assert.NotSame(hub, WorldManager.Instance);
        Assert.All(TrackerMessages, type => Assert.Equal(0, MessageCenter.Instance.HandlerCount(type)));
        Assert.Null(WorldManager.Instance.GameDurationData);
    }

    [Fact]
    public void TheReloadedTrackerReadsTheSaveFileThroughTheManagerItWasHanded()
    {
        Load();
        var second = Load();
        var tracker = second.Resolve<GameDurationData>();
        var saves = second.Resolve<GameDataManager>();
        saves.Data<VornSerializableGameData>()!.HeroPlayDurationData[HeroCategory.Hero_B] = TimeSpan.FromMinutes(5).Ticks;

        tracker.GetDurationTime(HeroCategory.Hero_B);
        tracker.ResetTimer(HeroCategory.Hero_B);

        Assert.Equal(0, saves.Data<VornSerializableGameData>()!.HeroPlayDurationData[HeroCategory.Hero_B]);
    }

    private sealed class DeviceBindings(IPlayerPrefs prefs, IWallClock clock, IDataFolder dataFolder) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<IPlayerPrefs>().FromInstance(prefs);
            Container.Bind<IWallClock>().FromInstance(clock);
            Container.Bind<IDataFolder>().FromInstance(dataFolder);
            Container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo("Ferrowind Test"));
            Container.Bind<IDeviceIdentity>().FromInstance(new SaveFileFixture.FixedDevice("reloaded-device"));
        }
    }
}
