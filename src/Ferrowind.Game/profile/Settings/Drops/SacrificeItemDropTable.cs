/*
 * Keeps a list of weighted items and delegates the split into arrays to WeightNormalizer. Validate
 * rejects negative weights and repeated items.
 */
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>The altar's item weights, returned as authored.</summary>
public sealed class SacrificeItemDropTable : ISacrificeItemDropTable, ISettingsAsset
{
    [JsonProperty] private List<ItemDropWeight> _dropTable = new();

    /// <summary>
    /// Without normalising, weights 3 and 1 come back as 3 and 1, not 0.75 and 0.25.
    /// </summary>
    public (ItemType[] Items, float[] Weights) GetDropTable() => WeightNormalizer.Split(_dropTable, normalize: false);

    public void Validate(SettingsCheck check)
    {
        for (var i = 0; i < _dropTable.Count; i++) check.AtLeast($"_dropTable[{i}].Weight", _dropTable[i].Weight, 0f);
        // An offer holds distinct items.
        check.UniqueKeys("_dropTable", _dropTable, static e => e.Item);
    }
}
