using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Profile.Rules;

/// <summary>The equipment inventory's rules: free entries (id -1) are reused, worn slots point at entries.</summary>
public static class EquipmentDataExtensions
{
    public static int InvalidEquipmentIndex(this EquipmentData data) => -1;

    /// <summary>The inventory index worn in the slot; -1 outside the slot list.</summary>
    public static int GetEquipmentIndex(this EquipmentData data, int slot)
        => slot >= 0 && slot < data.EquipmentSlotIndices.Count ? data.EquipmentSlotIndices[slot] : -1;

    public static EquipmentIdLevel GetEquipmentByIndex(this EquipmentData data, int index)
        => new(data.EquipmentIdList[index], data.EquipmentLevelList[index], data.EquipmentCraftLevelList[index], index);

    /// <summary>Every occupied entry in index order, read as it is enumerated.</summary>
    public static IEnumerable<EquipmentIdLevel> GetEquipments(this EquipmentData data)
    {
        for (var i = 0; i < data.EquipmentIdList.Count; i++)
            if (data.EquipmentIdList[i] != -1) yield return data.GetEquipmentByIndex(i);
    }

    /// <summary>In slot order, the entry worn in each slot; empty slots and freed entries are skipped.</summary>
    public static IEnumerable<EquipmentIdLevel> GetEquipedEquipment(this EquipmentData data)
    {
        for (var slot = 0; slot < data.EquipmentSlotIndices.Count; slot++)
        {
            var index = data.EquipmentSlotIndices[slot];
            if (index < 0 || index >= data.EquipmentIdList.Count || data.EquipmentIdList[index] == -1) continue;
            yield return data.GetEquipmentByIndex(index);
        }
    }

    /// <summary>Stores the equipment in the first free entry, or appends it.</summary>
    public static void AddEquipment(this EquipmentData data, int id, int craftLevel, int level)
    {
        var free = data.EquipmentIdList.IndexOf(-1);
        if (free < 0)
        {
            data.EquipmentIdList.Add(id);
            data.EquipmentLevelList.Add(level);
            data.EquipmentCraftLevelList.Add(craftLevel);
            return;
        }

        data.EquipmentIdList[free] = id;
        data.EquipmentLevelList[free] = level;
        data.EquipmentCraftLevelList[free] = craftLevel;
    }

    /// <summary>Indices of the other unworn entries holding the same equipment, in index order.</summary>
    public static IEnumerable<int> GetSameEquipmentInInventoryByEquipmentIndex(this EquipmentData data, int inventoryIndex)
    {
        if (inventoryIndex < 0 || inventoryIndex >= data.EquipmentIdList.Count) yield break;
        var id = data.EquipmentIdList[inventoryIndex];
        if (id == -1) yield break;
        for (var i = 0; i < data.EquipmentIdList.Count; i++)
        {
            if (i == inventoryIndex || data.EquipmentIdList[i] != id || data.EquipmentSlotIndices.Contains(i)) continue;
            yield return i;
        }
    }

    /// <summary>Unwears the entry from every slot, then frees it; the lists keep their length.</summary>
    public static void RemoveEquipmentByIndex(this EquipmentData data, int index)
    {
        for (var slot = 0; slot < data.EquipmentSlotIndices.Count; slot++)
            if (data.EquipmentSlotIndices[slot] == index) data.EquipmentSlotIndices[slot] = -1;
        data.EquipmentIdList[index] = -1;
        data.EquipmentLevelList[index] = -1;
        data.EquipmentCraftLevelList[index] = -1;
    }

    public static int EquipmentCount(this EquipmentData data)
    {
        var count = 0;
        foreach (var id in data.EquipmentIdList)
            if (id != -1) count++;
        return count;
    }
}
