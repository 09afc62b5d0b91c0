/*
 * Adds the record's damage ratio, handed over by FlatAttackValueItem, to the ice share of an
 * attack buff.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShuangYuFuShenFu_A() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S4, static s => s.AttributeShuangYuFuShenFu_A.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionIceDamageRatio += value;
}
