/*
 * Raises each attack's critical ratio by a fixed amount: the base's Stack reads it and Affect
 * passes it to AddTo.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_FengXueYuXiao() : FlatAttackValueItem(ItemType.FengXueYuXiao_S16, static s => s.AttributeFengXueYuXiao.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}
