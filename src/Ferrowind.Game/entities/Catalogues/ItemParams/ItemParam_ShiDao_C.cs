namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ShiDao_C item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShiDao_C : HealItemParam<ItemParam_ShiDao_C>;
