/*
 * Adds the record's critical chance ratio, handed over by FlatAttackValueItem, to whatever
 * critical chance the attack buff already holds.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_WuGuangSheLiZi() : FlatAttackValueItem(ItemType.WuGuangSheLiZi_S21, static s => s.AttributeWuGuangSheLiZi.CriticalChanceAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalChance += value;
}
