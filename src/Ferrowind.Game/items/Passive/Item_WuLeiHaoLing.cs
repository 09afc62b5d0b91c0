/*
 * Binds the Thunder element and five values to TimedChanceItem. The tuple is positional: chance,
 * damage ratio, duration, then the two duration additions.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_WuLeiHaoLing() : TimedChanceItem<ItemParam_WuLeiHaoLing>(ItemType.WuLeiHaoLing_30, ElementType.Thunder,
    static s => (s.AttributeWuLeiHaoLing.Chance, s.AttributeWuLeiHaoLing.DamageRatio, s.AttributeWuLeiHaoLing.Duration, s.AttributeWuLeiHaoLing.AdditionDuration, s.AttributeWuLeiHaoLing.AdditionDurationOverLimit))
{
}
