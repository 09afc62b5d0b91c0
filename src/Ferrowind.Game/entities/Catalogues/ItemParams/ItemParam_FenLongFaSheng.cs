namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the FenLongFaSheng item effect, filled from the item settings.</summary>
public sealed class ItemParam_FenLongFaSheng : TimedDamageItemParam<ItemParam_FenLongFaSheng>;
