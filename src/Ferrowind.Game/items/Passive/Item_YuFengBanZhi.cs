/*
 * Fills Param for a Wind item from its settings record. The copies affect how long the bonus
 * lasts, not its strength: miss chance and speed ratios are copied unchanged.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_YuFengBanZhi : ParamItem<ItemParam_YuFengBanZhi>
{
    public Item_YuFengBanZhi() : base(ItemType.YuFengBanZhi_34)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeYuFengBanZhi is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeYuFengBanZhi;
        // The constructor's text uses these same three duration values, so a change of source
        // belongs in both places.
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.MissChanceAddRatio = r.MissChanceAddRatio;
        Param.SpeedIncreaseRatio = r.SpeedIncreaseRatio;
    }
}
