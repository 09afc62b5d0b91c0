using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Timers;

namespace Ferrowind.Game.Profile;

/// <summary>
/// Binds the profile: the configuration assets, the five records (the player seeded as a first profile), the
/// preferences store that fills and autosaves them, the energy and talent timers, and the scene's save
/// manager and play-time tracker. The player preferences, wall clock, data folder, application facts and
/// device identity come from the device bindings.
/// </summary>
public sealed class ProfileInstaller : Installer
{
    private readonly ProfileSettingFiles files;
    private readonly IWallClock clock;

    public ProfileInstaller(ProfileSettingFiles files, IWallClock clock)
    {
        this.files = files;
        this.clock = clock;
    }

    public override void InstallBindings()
    {
        Container.BindInstances(
            files.ItemSettings, files.DropTablesR, files.CharacterItemDropTable, files.SacrificeItemDropTable,
            files.EquipmentDropTablesR, files.GameSettingR, files.GameSettings, files.EquipmentSetting,
            files.TalentSetting, files.PetSetting, files.IconSpriteSetting, files.ItemTexts, files.UiSettings,
            files.LevelChests, files.SaveFileSettings);

        // The store loads the records in this order.
        Container.BindInterfacesAndSelfTo<PlayerData>().FromInstance(NewProfile.CreatePlayerData(files.GameSettingR, clock));
        Container.BindInterfacesAndSelfTo<TalentData>().FromInstance(new TalentData());
        Container.BindInterfacesAndSelfTo<GameSettingData>().FromInstance(new GameSettingData());
        Container.BindInterfacesAndSelfTo<EquipmentData>().FromInstance(new EquipmentData());
        Container.BindInterfacesAndSelfTo<PetData>().FromInstance(new PetData(clock.UtcNow));

        Container.Bind<IPlayerPreferences>().To<EnginePlayerPrefs>().AsSingle();
        Container.BindInterfacesAndSelfTo<EnergyRecoverSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<TalentTimerSystem>().AsSingle();

        // Made with the scene: the save file loads at once and the tracker registers with the world hub.
        Container.Bind<GameDataManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<GameDurationData>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
    }
}
