namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ShiDao_B item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShiDao_B : HealItemParam<ItemParam_ShiDao_B>;
