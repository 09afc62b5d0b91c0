using Ferrowind.Game.Ui.Localization;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>One catalogue entry; its id is its index in <see cref="EquipmentSetting.Equipments"/>.</summary>
public sealed class Equipment
{
    public string IconName = "";
    public LocalizeText Name = new();
    public LocalizeText Detail = new();
    public EquipmentCategory Category;

    /// <summary>Entry L is the price of going from level L to L + 1.</summary>
    public EquipmentUpgradeCost[] UpgradeCostList = Array.Empty<EquipmentUpgradeCost>();

    /// <summary>Entry L is what level L gives.</summary>
    public EquipmentAttribute[] LevelAttributeList = Array.Empty<EquipmentAttribute>();

    public string ResourcePath = "";

    [JsonIgnore]
    public int MaxLevel => Math.Min(UpgradeCostList.Length, LevelAttributeList.Length - 1);
}
