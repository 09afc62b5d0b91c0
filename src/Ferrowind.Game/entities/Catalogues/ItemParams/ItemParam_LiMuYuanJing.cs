namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the LiMuYuanJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_LiMuYuanJing : HealItemParam<ItemParam_LiMuYuanJing>;
