namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the GanLuJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_GanLuJing : HealItemParam<ItemParam_GanLuJing>;
