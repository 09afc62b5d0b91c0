using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;

namespace Ferrowind.Game.Profile.Settings.Meta;

public static class EquipmentExtensions
{
    public static bool HasAttribute(this EquipmentSetting setting, int id, int level)
        => id >= 0 && id < setting.Equipments.Length && level >= 0 && level < setting.Equipments[id].LevelAttributeList.Length;

    public static bool HasUpgradeCost(this EquipmentSetting setting, int id, int level)
        => id >= 0 && id < setting.Equipments.Length && level >= 0 && level < setting.Equipments[id].UpgradeCostList.Length;

    public static Equipment GetEquipmentUnsafe(this EquipmentSetting setting, int id) => setting.Equipments[id];

    public static EquipmentAttribute GetAttributeUnsafe(this EquipmentSetting setting, int id, int level)
        => setting.Equipments[id].LevelAttributeList[level];

    public static EquipmentUpgradeCost GetUpgradeCostUnsafe(this EquipmentSetting setting, int id, int level)
        => setting.Equipments[id].UpgradeCostList[level];

    /// <summary>
    /// For each worn entry in slot order, the attributes of its equipment at its level. An entry the catalogue
    /// no longer describes (a stored id or level past its tables) gives nothing rather than failing the spawn.
    /// </summary>
    public static IEnumerable<EquipmentAttribute> GetAttributes(this EquipmentSetting setting, EquipmentData data)
    {
        foreach (var worn in data.GetEquipedEquipment())
            if (setting.HasAttribute(worn.id, worn.level)) yield return setting.GetAttributeUnsafe(worn.id, worn.level);
    }
}
