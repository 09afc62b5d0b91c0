/*
 * Sets up MirrorItem as an ice item. The tuple is matched by position, with the heal chance
 * second, between the base heal ratio and its two additions.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_GanLuJing() : MirrorItem<ItemParam_GanLuJing>(ItemType.GanLuJing_55, ElementType.Ice,
    static s => (s.AttributeGanLuJing.HealRatio, s.AttributeGanLuJing.HealChance, s.AttributeGanLuJing.AdditionHealRatio, s.AttributeGanLuJing.AdditionHealRatioOverLimit))
{
}
