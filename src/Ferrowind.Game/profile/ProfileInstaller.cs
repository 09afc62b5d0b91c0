using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Timers;

namespace Ferrowind.Game.Profile;

/// <summary>
/// Binds the profile: the configuration assets, the five records (the player seeded as a first profile), the
/// preferences store that fills and autosaves them, and the energy and talent timers. The player
/// preferences and the wall clock come from the device bindings.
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
    }
}
