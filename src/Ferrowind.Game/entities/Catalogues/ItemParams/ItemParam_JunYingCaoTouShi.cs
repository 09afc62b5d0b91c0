namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the JunYingCaoTouShi item effect, filled from the item settings.</summary>
public sealed class ItemParam_JunYingCaoTouShi : HpRecoveryItemParam<ItemParam_JunYingCaoTouShi>;
