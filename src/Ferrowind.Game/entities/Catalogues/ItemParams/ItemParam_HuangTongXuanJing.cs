namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the HuangTongXuanJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_HuangTongXuanJing : HealItemParam<ItemParam_HuangTongXuanJing>;
