namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ShiDao_A item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShiDao_A : HealItemParam<ItemParam_ShiDao_A>;
