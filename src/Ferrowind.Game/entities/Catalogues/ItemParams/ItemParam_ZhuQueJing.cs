namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ZhuQueJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZhuQueJing : HealItemParam<ItemParam_ZhuQueJing>;
