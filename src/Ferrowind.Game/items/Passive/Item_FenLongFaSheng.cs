/*
 * Sets up TimedChanceItem as a fire item. The tuple is matched by position: chance and damage
 * ratio first, then the base duration and its two stacking additions.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_FenLongFaSheng() : TimedChanceItem<ItemParam_FenLongFaSheng>(ItemType.FenLongFaSheng_42, ElementType.Fire,
    static s => (s.AttributeFenLongFaSheng.Chance, s.AttributeFenLongFaSheng.DamageRatio, s.AttributeFenLongFaSheng.Duration, s.AttributeFenLongFaSheng.AdditionDuration, s.AttributeFenLongFaSheng.AdditionDurationOverLimit))
{
}
