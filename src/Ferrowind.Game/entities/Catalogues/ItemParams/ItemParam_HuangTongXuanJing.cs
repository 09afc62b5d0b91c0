namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the HuangTongXuanJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_HuangTongXuanJing : HealItemParam<ItemParam_HuangTongXuanJing>;
