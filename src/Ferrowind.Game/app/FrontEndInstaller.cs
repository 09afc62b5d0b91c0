using Ferrowind.Engine.Device;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.App;

/// <summary>
/// The desktop front end's container: the device's services, the save file's manager and the player's profile
/// record with its store, bound as the game scene binds them, so the lobby reads the save the game keeps (the heroes
/// that completed the game, their keepsakes) and its hero choice is the next run's. The store writes a change made as
/// the front end ends before it lets go, so the game scene that follows reads it.
/// </summary>
public sealed class FrontEndInstaller(DeviceServices device, GameSceneSettings settings) : Installer
{
    /// <summary>Registers the front end's scenes with the game's content and this installer, and starts its entry.</summary>
    public static void Start(string gameEntryScene, DeviceServices device, GameSceneSettings settings) =>
        DesktopFrontEnd.Start(gameEntryScene, settings.Localization, Content(settings), () => new FrontEndInstaller(device, settings));

    /// <summary>What the front end's panels read of the game's content.</summary>
    public static FrontEndContent Content(GameSceneSettings settings) =>
        new(settings.Localization, settings.Profile.HeroInfoSetting, settings.Profile.ItemDisplaySettings, settings.Heroes);

    public override void InstallBindings()
    {
        Container.Install(new DeviceInstaller(device, Time.WallClock));

        // The save file, in the device's data folder, as the game scene's manager reads and writes it.
        Container.BindInstance(settings.Profile.SaveFileSettings);
        Container.BindInstance(new GameObject("GameData").AddComponent<GameDataManager>());

        // The profile record the lobby's choice goes to, seeded and checked as the game scene's, and its store.
        var files = settings.Profile;
        Container.BindInterfacesAndSelfTo<PlayerData>().FromInstance(NewProfile.CreatePlayerData(files.GameSettingR, Time.WallClock));
        Container.Bind<ProfileRecordChecks>().FromInstance(new ProfileRecordChecks(files.EquipmentSetting, files.TalentSetting, files.PetSetting, settings.Map.WaveLevelDatas.Length));
        // Also under IDisposable: the container ends its autosave, writing what the last frame changed, as the scene goes.
        Container.Bind(typeof(IPlayerPreferences), typeof(IDisposable)).To(typeof(EnginePlayerPrefs)).AsSingle().NonLazy();
    }
}
