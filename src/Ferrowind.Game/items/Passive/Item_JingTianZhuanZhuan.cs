/*
 * Keeps an ice item's freeze duration, damage ratio, chance and radius in Param. Stack rewrites
 * all four on each call; the constructor sets the element and describes the freeze duration.
 */
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Carries no rolled values: a killing hit fans eight thunder bullets out of the victim.</summary>
public sealed class Item_JingTianZhuanZhuan : ParamItem<ItemParam_JingTianZhuanZhuan>
{
    public Item_JingTianZhuanZhuan() : base(ItemType.JingTianZhuanZhuan_48)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeJingTianZhuanZhuan is { } r)
            SetDataText(r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJingTianZhuanZhuan;
        // Only the freeze duration follows totalCount. The other three values are plain copies, so
        // a further copy leaves them alone.
        Param.FreezeDuration = Stacked(settings, r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit, totalCount);
        Param.DamageRatio = r.DamageRatio;
        Param.Chance = r.Chance;
        Param.AttackRadius = r.AttackRadius;
    }
}
