namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the WuLeiHaoLing item effect, filled from the item settings.</summary>
public sealed class ItemParam_WuLeiHaoLing : TimedDamageItemParam<ItemParam_WuLeiHaoLing>;
