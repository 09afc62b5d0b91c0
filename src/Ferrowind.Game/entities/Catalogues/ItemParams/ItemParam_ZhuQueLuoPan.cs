namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ZhuQueLuoPan item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZhuQueLuoPan : TimedDamageItemParam<ItemParam_ZhuQueLuoPan>;
