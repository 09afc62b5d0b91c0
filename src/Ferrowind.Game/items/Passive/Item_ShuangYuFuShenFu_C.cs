/*
 * Adds the record's damage ratio, handed over by FlatAttackValueItem, to the fire share of an
 * attack buff.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShuangYuFuShenFu_C() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S14, static s => s.AttributeShuangYuFuShenFu_C.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionFireDamageRatio += value;
}
