namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ShanLinJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShanLinJing : HealItemParam<ItemParam_ShanLinJing>;
