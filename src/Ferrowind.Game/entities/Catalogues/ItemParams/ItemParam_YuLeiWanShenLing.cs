namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the YuLeiWanShenLing item effect, filled from the item settings.</summary>
public sealed class ItemParam_YuLeiWanShenLing : TimedDamageItemParam<ItemParam_YuLeiWanShenLing>;
