/*
 * Sets up a fire TimedChanceItem from its record. The selector must keep the order chance, damage
 * ratio, duration, then the duration's two additions for further copies.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ZhuQueLuoPan() : TimedChanceItem<ItemParam_ZhuQueLuoPan>(ItemType.ZhuQueLuoPan_45, ElementType.Fire,
    static s => (s.AttributeZhuQueLuoPan.Chance, s.AttributeZhuQueLuoPan.DamageRatio, s.AttributeZhuQueLuoPan.Duration, s.AttributeZhuQueLuoPan.AdditionDuration, s.AttributeZhuQueLuoPan.AdditionDurationOverLimit))
{
}
