/*
 * Adds the record's damage ratio, handed over by FlatAttackValueItem, to the thunder share of an
 * attack buff.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_TianHuangXiangLian() : FlatAttackValueItem(ItemType.TianHuangXiangLian_S13, static s => s.AttributeTianHuangXiangLian.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionThunderDamageRatio += value;
}
