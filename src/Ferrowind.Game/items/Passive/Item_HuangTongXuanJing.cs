/*
 * Sets up MirrorItem as a thunder item. The lambda reads this item's own settings record; its
 * order, ratio, chance, then the two ratio additions, must be kept.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_HuangTongXuanJing() : MirrorItem<ItemParam_HuangTongXuanJing>(ItemType.HuangTongXuanJing_51, ElementType.Thunder,
    static s => (s.AttributeHuangTongXuanJing.HealRatio, s.AttributeHuangTongXuanJing.HealChance, s.AttributeHuangTongXuanJing.AdditionHealRatio, s.AttributeHuangTongXuanJing.AdditionHealRatioOverLimit))
{
}
