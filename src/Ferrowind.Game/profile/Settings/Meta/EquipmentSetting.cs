namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>The equipment catalogue, craft prices and the level cap per craft level.</summary>
public sealed class EquipmentSetting : ISettingsAsset
{
    public Equipment[] Equipments = Array.Empty<Equipment>();

    /// <summary>Entry C is the coin price of crafting from craft level C to C + 1.</summary>
    public int[]? CraftPricesPerLevel = Array.Empty<int>();

    /// <summary>Entry C is the highest equipment level allowed at craft level C.</summary>
    public int[] MaxLevelPerCraftLevel = Array.Empty<int>();

    public int MaxCraftLevel => CraftPricesPerLevel?.Length ?? 0;

    public void Validate(SettingsCheck check)
    {
        check.NotEmpty(nameof(Equipments), Equipments);
        for (var i = 0; i < Equipments.Length; i++)
        {
            var item = check.Element(nameof(Equipments), i);
            var equipment = Equipments[i];
            item.NotEmpty(nameof(Equipment.LevelAttributeList), equipment.LevelAttributeList);
            // The shorter table caps the levels (MaxLevel); a price past the last level with attributes
            // is never paid, so five attributes with five prices are a sound equipment of four upgrades.
            for (var l = 0; l < equipment.UpgradeCostList.Length; l++)
                item.AtLeast($"{nameof(Equipment.UpgradeCostList)}[{l}].Coin", equipment.UpgradeCostList[l].Coin, 0);
        }

        var crafts = CraftPricesPerLevel ?? Array.Empty<int>();
        for (var c = 0; c < crafts.Length; c++) check.AtLeast($"{nameof(CraftPricesPerLevel)}[{c}]", crafts[c], 0);
        // The cap is read at every craft level up to and including the highest one.
        if (MaxLevelPerCraftLevel.Length < crafts.Length + 1)
            check.Fail(nameof(MaxLevelPerCraftLevel), $"needs {crafts.Length + 1} entries, one more than {nameof(CraftPricesPerLevel)}");
    }
}
