/*
 * Sets up an ice TimedChanceItem from its record. Both addition figures in the selector belong to
 * the duration; chance and damage ratio are passed without any.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ZiWeiYuLing() : TimedChanceItem<ItemParam_ZiWeiYuLing>(ItemType.ZiWeiYuLing_50, ElementType.Ice,
    static s => (s.AttributeZiWeiYuLing.Chance, s.AttributeZiWeiYuLing.DamageRatio, s.AttributeZiWeiYuLing.Duration, s.AttributeZiWeiYuLing.AdditionDuration, s.AttributeZiWeiYuLing.AdditionDurationOverLimit))
{
}
