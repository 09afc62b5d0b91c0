namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the FenLongFaSheng item effect, filled from the item settings.</summary>
public sealed class ItemParam_FenLongFaSheng : TimedDamageItemParam<ItemParam_FenLongFaSheng>;
