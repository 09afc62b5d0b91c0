/*
 * Adds the record's critical damage ratio, handed over by FlatAttackValueItem, to the
 * CriticalRatio of an attack buff.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShanHaiZhengShi() : FlatAttackValueItem(ItemType.ShanHaiZhengShi_S8, static s => s.AttributeShanHaiZhengShi.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}
