namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ShiDao_D item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShiDao_D : HealItemParam<ItemParam_ShiDao_D>;
