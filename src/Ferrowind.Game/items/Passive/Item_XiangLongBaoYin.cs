/*
 * Binds the Earth element and six values to CircleChanceItem. The tuple is positional: chance,
 * radius, damage ratio, duration, then the two duration additions.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_XiangLongBaoYin() : CircleChanceItem<ItemParam_XiangLongBaoYin>(ItemType.XiangLongBaoYin_36, ElementType.Earth,
    static s => (s.AttributeXiangLongBaoYin.Chance, s.AttributeXiangLongBaoYin.CircleRadius, s.AttributeXiangLongBaoYin.DamageRatio, s.AttributeXiangLongBaoYin.Duration, s.AttributeXiangLongBaoYin.AdditionDuration, s.AttributeXiangLongBaoYin.AdditionDurationOverLimit))
{
}
