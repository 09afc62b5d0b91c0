/*
 * Sets up an earth TimedChanceItem from its record. The selector's tuple is matched by position,
 * so swapping two values of the same type would compile unnoticed.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ZhenWuYong() : TimedChanceItem<ItemParam_ZhenWuYong>(ItemType.ZhenWuYong_40, ElementType.Earth,
    static s => (s.AttributeZhenWuYong.Chance, s.AttributeZhenWuYong.DamageRatio, s.AttributeZhenWuYong.Duration, s.AttributeZhenWuYong.AdditionDuration, s.AttributeZhenWuYong.AdditionDurationOverLimit))
{
}
