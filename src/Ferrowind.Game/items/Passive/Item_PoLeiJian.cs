/*
 * Fills Param for a Thunder item from its settings record; stun duration, chance and search range
 * do not change with the copies.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_PoLeiJian : ParamItem<ItemParam_PoLeiJian>
{
    public Item_PoLeiJian() : base(ItemType.PoLeiJian_26)
    {
        ElementType = ElementType.Thunder;
        if (Settings?.AttributePoLeiJian is { } r)
            SetDataText(r.MaxTargetCount, r.AdditionCount, r.AdditionCountOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributePoLeiJian;
        // The target limit is a whole number, so it goes through StackedCount, where fractional
        // values such as durations use Stacked.
        Param.MaxTargetCount = StackedCount(settings, r.MaxTargetCount, r.AdditionCount, r.AdditionCountOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.StunDuration = r.StunDuration;
        Param.SearchRange = r.SearchRange;
    }
}
