/*
 * Adds the record's critical chance ratio, handed over by FlatAttackValueItem, to the critical
 * chance of an attack buff.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_RiJiCanPian() : FlatAttackValueItem(ItemType.RiJiCanPian_S3, static s => s.AttributeRiJiCanPian.CriticalChanceAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalChance += value;
}
