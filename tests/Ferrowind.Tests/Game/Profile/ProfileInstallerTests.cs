/*
 * Installs the profile bindings into a real container and checks that the resolved objects work
 * together: new player records, energy recovery, the save manager and the play time tracker.
 * Install combines device services, a temporary folder and the host's clock with the shipped
 * settings. The tests then resolve what they need, advance the clock and step the host, and look
 * at the stored preferences. Dispose also resets process-wide state, which would otherwise leak
 * into later tests.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Timers;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Game.Profile;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because these use
/// process-wide instances such as WorldManager and GameDataManager.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ProfileInstallerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
        // The tracker registered itself with the process-wide hub and message centre.
        Ferrowind.Game.Framework.World.WorldManager.Instance.ResetForTests();
        Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.Clear();
    }

    private (DiContainer Container, JsonPlayerPrefs Prefs) Install()
    {
        // The same preferences instance goes into the container and back to the test, so the test
        // can read exactly what the profile wrote.
        var prefs = new JsonPlayerPrefs(new DataFolder(folder.Path));
        var container = new DiContainer();
        container.Install(new DeviceBindings(prefs, host.WallClock, new DataFolder(folder.Path)), new ProfileInstaller(ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot), host.WallClock));
        return (container, prefs);
    }

    [Fact]
    public void AFirstStartSeedsThePlayerAndWritesEveryRecord()
    {
        var (container, prefs) = Install();
        var settings = container.Resolve<GameSettingR>();

        container.Resolve<IPlayerPreferences>();
        container.Resolve<PlayerData>().LaunchTimes++;
        // The test makes no save call of its own. It expects the change to reach the preferences
        // while the host steps.
        host.Step(2);

        var stored = new PlayerData();
        // Reading into a separate record compares what was stored, not the live object. A launch
        // count of 1 shows that the write includes the change made after resolving.
        ProfileJson.Populate(prefs.GetString("player"), stored);
        Assert.Equal((settings.InitialCoin, settings.MaxEnergyPoint, settings.DiamondBagRemainedTimes, 1),
            (stored.Coin, stored.EnergyPoint, stored.DiamondBagRemainedTimes, stored.LaunchTimes));
        Assert.All(new[] { "talent", "gamesetting", "equipment", "pet" }, key => Assert.True(prefs.HasKey(key), key));
    }

    [Fact]
    public void EnergySpentComesBackOnTheClockAndIsSaved()
    {
        var (container, prefs) = Install();
        container.Resolve<IPlayerPreferences>();
        var player = container.Resolve<PlayerData>();
        var settings = container.Resolve<GameSettingR>();
        var energy = container.Resolve<EnergyRecoverSystem>();
        player.EnergyPoint -= settings.EnergyPointPerRound;
        player.EnergyPointRecoverTimestamp = host.WallClock.UtcNow;

        // Advances exactly two recovery intervals, so two points come back: with a maximum of 30
        // and 5 per round the result would be 27. A round has to cost at least two points for this
        // sum to hold.
        host.WallClock.Advance(EnergyRecoverSystem.RecoveryInterval(settings.EnergyPointRecoverTimeInMinutes) * 2);
        energy.Execute();
        host.Step(2);

        Assert.Equal(settings.MaxEnergyPoint - settings.EnergyPointPerRound + 2, player.EnergyPoint);
        // The closing comma keeps 27 from matching a stored 270. It also means that another member
        // must follow EnergyPoint in the record.
        Assert.Contains($"\"EnergyPoint\":{player.EnergyPoint},", prefs.GetString("player"));
    }

    [Fact]
    public void TheSceneGetsASaveManagerThatHasLoadedAndAPlayTimeTracker()
    {
        var (container, _) = Install();

        var manager = container.Resolve<GameDataManager>();

        Assert.Same(manager, GameDataManager.Instance);
        // The key equals the id from the fixed device below, which shows that the save data was
        // loaded with the bound device identity.
        Assert.Equal("installed-device", manager.Data<VornSerializableGameData>()!.Key);
        Assert.True(File.Exists(manager.DataFileFullPath));
        Assert.Same(container.Resolve<GameDurationData>(), Ferrowind.Game.Framework.World.WorldManager.Instance.GameDurationData);
    }

    /// <summary>
    /// Supplies the platform services with known values, so the tests depend neither on the real
    /// machine's identity nor on its clock.
    /// </summary>
    private sealed class DeviceBindings(IPlayerPrefs prefs, IWallClock clock, IDataFolder dataFolder) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<IPlayerPrefs>().FromInstance(prefs);
            Container.Bind<IWallClock>().FromInstance(clock);
            Container.Bind<IDataFolder>().FromInstance(dataFolder);
            Container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo("Ferrowind Test"));
            Container.Bind<IDeviceIdentity>().FromInstance(new SaveFileFixture.FixedDevice("installed-device"));
        }
    }
}
