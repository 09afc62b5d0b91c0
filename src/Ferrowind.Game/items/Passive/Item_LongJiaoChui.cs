/*
 * Binds the Wind element and five values to TimedChanceItem. The tuple is positional: chance,
 * damage ratio, duration, then the two duration additions.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_LongJiaoChui() : TimedChanceItem<ItemParam_LongJiaoChui>(ItemType.LongJiaoChui_32, ElementType.Wind,
    static s => (s.AttributeLongJiaoChui.Chance, s.AttributeLongJiaoChui.DamageRatio, s.AttributeLongJiaoChui.Duration, s.AttributeLongJiaoChui.AdditionDuration, s.AttributeLongJiaoChui.AdditionDurationOverLimit))
{
}
