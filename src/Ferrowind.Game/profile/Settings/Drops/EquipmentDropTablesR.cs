using Ferrowind.Game.Framework.Core;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>Equipment ids that monsters drop, by weight.</summary>
public sealed class EquipmentDropTablesR : ISettingsAsset
{
    [JsonProperty] private EquipmentDropInfo[] _equipmentDropInfos = Array.Empty<EquipmentDropInfo>();

    [JsonIgnore]
    public EquipmentDropInfo[] EquipmentDropInfos => _equipmentDropInfos;

    /// <summary>One equipment id by weight, drawn with the game's random service.</summary>
    public int Draw(IRandom random) => Draw(random.Random(1f));

    /// <summary>
    /// x uniform in [0, total]; the first entry whose running sum reaches x, else the first entry; -1 for an
    /// empty table.
    /// </summary>
    public int Draw(float uniform01)
    {
        if (_equipmentDropInfos.Length == 0) return -1;
        var total = 0f;
        foreach (var info in _equipmentDropInfos) total += info.Weight;
        var x = uniform01 * total;
        var sum = 0f;
        foreach (var info in _equipmentDropInfos)
        {
            sum += info.Weight;
            if (sum >= x) return info.Id;
        }

        return _equipmentDropInfos[0].Id;
    }

    public void Validate(SettingsCheck check)
    {
        check.NotEmpty("_equipmentDropInfos", _equipmentDropInfos);
        for (var i = 0; i < _equipmentDropInfos.Length; i++)
        {
            check.AtLeast($"_equipmentDropInfos[{i}].Id", _equipmentDropInfos[i].Id, 0);
            check.AtLeast($"_equipmentDropInfos[{i}].Weight", _equipmentDropInfos[i].Weight, 0f);
        }
    }
}
