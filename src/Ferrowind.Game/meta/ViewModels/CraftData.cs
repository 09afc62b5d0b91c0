namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>One crafting: the piece raised a craft level and the equipment indices spent on it.</summary>
public sealed record CraftData(int EquipmentIndex, int[] Materials);
