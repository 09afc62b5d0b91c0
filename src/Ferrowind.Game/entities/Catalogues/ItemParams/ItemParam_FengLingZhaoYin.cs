namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the FengLingZhaoYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_FengLingZhaoYin : TimedDamageItemParam<ItemParam_FengLingZhaoYin>;
