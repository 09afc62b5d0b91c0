/*
 * Gathers the settings assets into one object whose properties are assigned once, in the private
 * constructor. Both Load overloads end in that constructor, which reads the assets one after
 * another from an ISettingsSource, links the icon asset into the interface settings, and then
 * compares the equipment ids in the drop, chest and treasure files with the equipment catalogue. A
 * failed check throws SettingsException out of Load, so a caller gets either a complete,
 * cross-checked set or no object.
 */
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>
/// Every configuration asset of the profile and the run's tuning, loaded from the content folder at start-up.
/// Loading checks each file, then what one file says about another (equipment ids in drops and chests).
/// </summary>
public sealed class ProfileSettingFiles
{
    /// <summary>
    /// Paths are relative to the content root and double as asset names: SettingsLoader joins them
    /// to its root to read the file and puts them unchanged into a SettingsException. The other
    /// assets loaded below carry their path in a File constant on their own type.
    /// </summary>
    public const string ItemsFile = "settings/items.json";
    public const string DropTablesFile = "settings/drop-tables.json";
    public const string CharacterItemDropsFile = "settings/character-item-drops.json";
    public const string SacrificeItemDropsFile = "settings/sacrifice-item-drops.json";
    public const string EquipmentDropsFile = "settings/equipment-drops.json";
    public const string GameSettingFile = "settings/game-setting.json";
    public const string WorldSettingsFile = "settings/world-settings.json";
    public const string EquipmentFile = "settings/equipment.json";
    public const string TalentsFile = "settings/talents.json";
    public const string PetFile = "settings/pet.json";
    public const string IconSpritesFile = "settings/icon-sprites.json";
    public const string ItemTextsFile = "settings/item-texts.json";
    public const string UiSettingsFile = "settings/ui-settings.json";
    public const string LevelChestsFile = "settings/level-chests.json";

    private ProfileSettingFiles(ISettingsSource loader)
    {
        // With SettingsLoader, each call parses the file, checks its shape and runs the asset's
        // own Validate before the next call starts, so the first bad file stops the rest.
        ItemSettings = loader.Load<ItemSettings>(ItemsFile);
        DropTablesR = loader.Load<DropTablesR>(DropTablesFile);
        CharacterItemDropTable = loader.Load<CharacterItemDropTable>(CharacterItemDropsFile);
        SacrificeItemDropTable = loader.Load<SacrificeItemDropTable>(SacrificeItemDropsFile);
        EquipmentDropTablesR = loader.Load<EquipmentDropTablesR>(EquipmentDropsFile);
        GameSettingR = loader.Load<GameSettingR>(GameSettingFile);
        GameSettings = loader.Load<GameSettings>(WorldSettingsFile);
        EquipmentSetting = loader.Load<EquipmentSetting>(EquipmentFile);
        TalentSetting = loader.Load<TalentSetting>(TalentsFile);
        PetSetting = loader.Load<PetSetting>(PetFile);
        IconSpriteSetting = loader.Load<IconSpriteSetting>(IconSpritesFile);
        ItemTexts = loader.Load<ItemTexts>(ItemTextsFile);
        ItemDisplaySettings = loader.Load<ItemDisplaySettings>(ItemDisplaySettings.File);
        HeroInfoSetting = loader.Load<HeroInfoSetting>(HeroInfoSetting.File);
        UiSettings = loader.Load<UiSettings>(UiSettingsFile);
        // The link is marked JsonIgnore, so reading the interface file leaves it null; it can be
        // set only after both assets are loaded.
        UiSettings.itemIconSprites = IconSpriteSetting;
        LevelChests = loader.Load<LevelChests>(LevelChestsFile);
        TreasureChest = loader.Load<TreasureChestSetting>(TreasureChestSetting.File);
        PlacedLoot = loader.Load<PlacedLootSettings>(PlacedLootSettings.File);
        SaveFileSettings = loader.Load<SaveFileSettings>(SaveFileSettings.File);
        // Must stay last: it reads properties assigned above, which would still be null if it ran
        // earlier.
        CheckAcrossFiles();
    }

    public ItemSettings ItemSettings { get; }
    public DropTablesR DropTablesR { get; }
    public CharacterItemDropTable CharacterItemDropTable { get; }
    public SacrificeItemDropTable SacrificeItemDropTable { get; }
    public EquipmentDropTablesR EquipmentDropTablesR { get; }
    public GameSettingR GameSettingR { get; }
    public GameSettings GameSettings { get; }
    public EquipmentSetting EquipmentSetting { get; }
    public TalentSetting TalentSetting { get; }
    public PetSetting PetSetting { get; }
    public IconSpriteSetting IconSpriteSetting { get; }
    public ItemTexts ItemTexts { get; }
    public ItemDisplaySettings ItemDisplaySettings { get; }
    public HeroInfoSetting HeroInfoSetting { get; }
    public UiSettings UiSettings { get; }
    public LevelChests LevelChests { get; }
    public TreasureChestSetting TreasureChest { get; }
    public PlacedLootSettings PlacedLoot { get; }
    public SaveFileSettings SaveFileSettings { get; }

    public static ProfileSettingFiles Load(string contentRoot) => new(new SettingsLoader(contentRoot));

    /// <summary>Every file from <paramref name="source"/>, with the same checks, within and across files.</summary>
    public static ProfileSettingFiles Load(ISettingsSource source) => new(source);

    /// <summary>
    /// An equipment id is an index into Equipments, so the array's length bounds it: with 40
    /// entries, 0..39 pass and 40 fails. Shortening the catalogue can therefore make an untouched
    /// drop or chest file fail to load.
    /// </summary>
    private void CheckAcrossFiles()
    {
        var equipmentCount = EquipmentSetting.Equipments.Length;
        // Built with the file that holds the reference, so the exception points there. A drop id
        // has no value for "none": -1 fails.
        var drops = new SettingsCheck(EquipmentDropsFile);
        for (var i = 0; i < EquipmentDropTablesR.EquipmentDropInfos.Length; i++)
            CheckEquipmentId(drops, $"_equipmentDropInfos[{i}].Id", EquipmentDropTablesR.EquipmentDropInfos[i].Id, equipmentCount);
        CheckChests(new SettingsCheck(LevelChestsFile), nameof(Meta.LevelChests.Chests), LevelChests.Chests, equipmentCount);
        CheckChests(new SettingsCheck(LevelChestsFile), nameof(Meta.LevelChests.AdventureChests), LevelChests.AdventureChests, equipmentCount);
        // A reward's Value is tested as an equipment id only when its Type is Equipment; under
        // another type the number is not compared with the catalogue.
        var treasure = new SettingsCheck(TreasureChestSetting.File);
        for (var i = 0; i < TreasureChest.Rewards.Length; i++)
            if (TreasureChest.Rewards[i].Type == RewardType.Equipment)
                CheckEquipmentId(treasure, $"{nameof(TreasureChestSetting.Rewards)}[{i}].{nameof(TreasureReward.Value)}", TreasureChest.Rewards[i].Value, equipmentCount);
    }

    /// <summary>
    /// A negative EquipmentId skips the range test, so a chest may hold -1 where a drop entry or an
    /// equipment reward may not.
    /// </summary>
    private static void CheckChests(SettingsCheck check, string field, LevelChests.Chest[] chests, int equipmentCount)
    {
        for (var i = 0; i < chests.Length; i++)
            if (chests[i].EquipmentId >= 0) CheckEquipmentId(check, $"{field}[{i}].EquipmentId", chests[i].EquipmentId, equipmentCount);
    }

    // Names both files: the reference may be the fault, or the catalogue it points into.
    private static void CheckEquipmentId(SettingsCheck check, string field, int id, int equipmentCount)
    {
        // With an empty catalogue no id passes, and the message then shows the range 0..-1.
        if (id < 0 || id >= equipmentCount)
            check.Fail(field, $"must name an equipment of {EquipmentFile}, 0..{equipmentCount - 1} (is {id})");
    }
}
