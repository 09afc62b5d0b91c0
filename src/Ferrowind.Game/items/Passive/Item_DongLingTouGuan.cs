/*
 * Keeps an earth item's bounce count, damage ratio and chance in Param, refilled by each Stack
 * call. The constructor sets the element and describes only the bounce numbers.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_DongLingTouGuan : ParamItem<ItemParam_DongLingTouGuan>
{
    public Item_DongLingTouGuan() : base(ItemType.DongLingTouGuan_38)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeDongLingTouGuan is { } r)
            SetDataText(r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDongLingTouGuan;
        // The count goes through StackedCount and is the only value that follows totalCount; ratio
        // and chance stay at their settings values.
        Param.BounceCount = StackedCount(settings, r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit, totalCount);
        Param.DamageRatio = r.DamageRatio;
        Param.Chance = r.Chance;
    }
}
