/*
 * Adds the record's damage ratio, handed over by FlatAttackValueItem, to the earth share of an
 * attack buff.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShuangYuFuShenFu_D() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S19, static s => s.AttributeShuangYuFuShenFu_D.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionEarthDamageRatio += value;
}
