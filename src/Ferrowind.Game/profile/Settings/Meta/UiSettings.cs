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

    /// <summary>The chapter's wheel row, the last one past the end; empty without rows.</summary>
    public static ItemQuantity[] WheelRow(ItemQuantity[][] rows, int chapter) =>
        rows.Length == 0 ? [] : rows[Math.Clamp(chapter, 0, rows.Length - 1)];

    /// <summary>
    /// The wheels' rows against what they are shown on: a row for every chapter of the map settings, each row exactly
    /// as many entries as its wheel has slots, coin rows of coins only, and boss rows whose prizes can be paid (an
    /// item to draw in at most two slots, as there are two slot tables).
    /// </summary>
    public void CheckWheels(string file, int chapters, int coinSlots, int bossSlots)
    {
        var check = new SettingsCheck(file);
        CheckRows(check, nameof(CoinWheelSlotsPerChapter), CoinWheelSlotsPerChapter, chapters, coinSlots);
        CheckRows(check, nameof(BossWheelSlotsPerChapter), BossWheelSlotsPerChapter, chapters, bossSlots);
        for (var c = 0; c < CoinWheelSlotsPerChapter.Length; c++)
            for (var i = 0; i < CoinWheelSlotsPerChapter[c].Length; i++)
                if (CoinWheelSlotsPerChapter[c][i].Item != ItemType.Coin)
                    check.Fail($"{nameof(CoinWheelSlotsPerChapter)}[{c}][{i}].Item", $"the coin wheel pays coins only (is {CoinWheelSlotsPerChapter[c][i].Item})");
        for (var c = 0; c < BossWheelSlotsPerChapter.Length; c++)
        {
            var row = BossWheelSlotsPerChapter[c];
            if (row.Count(static slot => slot.Item == ItemType.Invalid) > 2)
                check.Fail($"{nameof(BossWheelSlotsPerChapter)}[{c}]", "at most two slots may be drawn (Invalid): there are two slot tables");
            for (var i = 0; i < row.Length; i++)
                if (row[i].Item == ItemType.Count)
                    check.Fail($"{nameof(BossWheelSlotsPerChapter)}[{c}][{i}].Item", "Count is no prize");
        }
    }

    private static void CheckRows(SettingsCheck check, string field, ItemQuantity[][] rows, int chapters, int slots)
    {
        if (rows.Length < chapters)
            check.Fail(field, $"needs a row for each of the {chapters} chapters of the map settings (has {rows.Length})");
        for (var c = 0; c < rows.Length; c++)
        {
            if (rows[c].Length != slots)
                check.Fail($"{field}[{c}]", $"must hold one entry per slot of its wheel ({slots}; has {rows[c].Length})");
            for (var i = 0; i < rows[c].Length; i++)
                check.Element(field + $"[{c}]", i).AtLeast(nameof(ItemQuantity.Quantity), rows[c][i].Quantity, 0);
        }
    }

    private static bool IsColour(string text)
        => text.Length is 7 or 9 && text[0] == '#' && text.Skip(1).All(Uri.IsHexDigit);
}
