namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the LongJiaoChui item effect, filled from the item settings.</summary>
public sealed class ItemParam_LongJiaoChui : TimedDamageItemParam<ItemParam_LongJiaoChui>;
