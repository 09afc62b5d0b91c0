/*
 * Adds the record's CriticalDamageAddRatio to the attack buff's CriticalRatio, on top of what the
 * buff already holds.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_YuQiLinPeiShi() : FlatAttackValueItem(ItemType.YuQiLinPeiShi_S12, static s => s.AttributeYuQiLinPeiShi.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}
