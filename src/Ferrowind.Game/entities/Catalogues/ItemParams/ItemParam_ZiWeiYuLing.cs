namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ZiWeiYuLing item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZiWeiYuLing : TimedDamageItemParam<ItemParam_ZiWeiYuLing>;
