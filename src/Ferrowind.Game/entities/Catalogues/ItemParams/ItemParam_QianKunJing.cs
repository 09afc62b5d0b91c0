namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the QianKunJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_QianKunJing : HpRecoveryItemParam<ItemParam_QianKunJing>;
