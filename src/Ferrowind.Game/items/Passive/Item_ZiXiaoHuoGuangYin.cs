/*
 * Sets up a fire CircleChanceItem from its record. The circle radius sits second in the selector's
 * tuple, between chance and damage ratio, so the order differs from that of the TimedChanceItem
 * selectors.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ZiXiaoHuoGuangYin() : CircleChanceItem<ItemParam_ZiXiaoHuoGuangYin>(ItemType.ZiXiaoHuoGuangYin_41, ElementType.Fire,
    static s => (s.AttributeZiXiaoHuoGuangYin.Chance, s.AttributeZiXiaoHuoGuangYin.CircleRadius, s.AttributeZiXiaoHuoGuangYin.DamageRatio, s.AttributeZiXiaoHuoGuangYin.Duration, s.AttributeZiXiaoHuoGuangYin.AdditionDuration, s.AttributeZiXiaoHuoGuangYin.AdditionDurationOverLimit))
{
}
