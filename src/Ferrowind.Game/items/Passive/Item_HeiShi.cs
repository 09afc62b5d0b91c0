/*
 * Adds a fixed CriticalDamageAddRatio to the attack's critical ratio; the base keeps the value
 * between Stack and Affect.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_HeiShi() : FlatAttackValueItem(ItemType.HeiShi_S23, static s => s.AttributeHeiShi.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}
