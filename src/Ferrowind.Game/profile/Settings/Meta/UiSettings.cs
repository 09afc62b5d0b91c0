using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>
/// The data half of the interface settings: the fixed angel and demon items, the wheels per chapter, the
/// in-run elements per object type, and colours and materials by name. Popup templates are built in code.
/// </summary>
public sealed class UiSettings : ISettingsAsset
{
    /// <summary>The icon asset, which has a file of its own; linked here when the settings load.</summary>
    [JsonIgnore]
    public IconSpriteSetting? itemIconSprites { get; set; }

    public ItemType AngelItem = ItemType.Invalid;
    public ItemType DemonItem = ItemType.Invalid;
    public int WheelSlotNumber;

    /// <summary>Wheel slots per chapter; in the boss wheel an <see cref="ItemType.Invalid"/> slot is filled by a draw.</summary>
    public ItemQuantity[][] CoinWheelSlotsPerChapter = Array.Empty<ItemQuantity[]>();

    public ItemQuantity[][] BossWheelSlotsPerChapter = Array.Empty<ItemQuantity[]>();

    public UiObject[] UiObjects = Array.Empty<UiObject>();

    /// <summary>Text colour of a price the player cannot pay, as #RRGGBB or #RRGGBBAA.</summary>
    public string ColorNotEnoughResource = "#E04040";

    /// <summary>Icon material per craft level; the first one also serves outside the array.</summary>
    public string[] CraftLevelMaterials = Array.Empty<string>();

    public string CraftIconNormalMaterial = "";
    public string CraftIconGreyMaterial = "";

    [JsonIgnore]
    public string angelItemName
    {
        get => AngelItem.ToItemName() ?? "";
        set => AngelItem = ItemTypeExtensions.ToItemType(value) ?? ItemType.Invalid;
    }

    [JsonIgnore]
    public string demonItemName
    {
        get => DemonItem.ToItemName() ?? "";
        set => DemonItem = ItemTypeExtensions.ToItemType(value) ?? ItemType.Invalid;
    }

    [JsonIgnore]
    public IReadOnlyList<string> validItems => ItemTypeExtensions.ItemNames();

    /// <summary>The first element listed for the type, or none.</summary>
    public UiObject? GetUiObject(ObjectType type) => UiObjects.FirstOrDefault(x => x.Type == type);

    public string CraftLevelMaterial(int craftLevel)
        => craftLevel >= 0 && craftLevel < CraftLevelMaterials.Length ? CraftLevelMaterials[craftLevel] : CraftLevelMaterials.FirstOrDefault() ?? "";

    public void Validate(SettingsCheck check)
    {
        check.NotEmpty(nameof(CoinWheelSlotsPerChapter), CoinWheelSlotsPerChapter);
        check.NotEmpty(nameof(BossWheelSlotsPerChapter), BossWheelSlotsPerChapter);
        for (var c = 0; c < CoinWheelSlotsPerChapter.Length; c++) check.NotEmpty($"{nameof(CoinWheelSlotsPerChapter)}[{c}]", CoinWheelSlotsPerChapter[c]);
        for (var c = 0; c < BossWheelSlotsPerChapter.Length; c++) check.NotEmpty($"{nameof(BossWheelSlotsPerChapter)}[{c}]", BossWheelSlotsPerChapter[c]);
        check.NotEmpty(nameof(CraftLevelMaterials), CraftLevelMaterials);
        if (!IsColour(ColorNotEnoughResource)) check.Fail(nameof(ColorNotEnoughResource), "must be #RRGGBB or #RRGGBBAA");
    }

    private static bool IsColour(string text)
        => text.Length is 7 or 9 && text[0] == '#' && text.Skip(1).All(Uri.IsHexDigit);
}
