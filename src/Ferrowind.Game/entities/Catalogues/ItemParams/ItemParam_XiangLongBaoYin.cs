namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the XiangLongBaoYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_XiangLongBaoYin : CircleDamageItemParam<ItemParam_XiangLongBaoYin>;
