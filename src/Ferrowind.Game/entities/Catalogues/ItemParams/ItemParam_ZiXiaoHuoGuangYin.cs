namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ZiXiaoHuoGuangYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZiXiaoHuoGuangYin : CircleDamageItemParam<ItemParam_ZiXiaoHuoGuangYin>;
