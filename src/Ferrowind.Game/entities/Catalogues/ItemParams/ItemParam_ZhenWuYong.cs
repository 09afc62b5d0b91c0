namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ZhenWuYong item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZhenWuYong : TimedDamageItemParam<ItemParam_ZhenWuYong>;
