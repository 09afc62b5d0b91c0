/*
 * Fills Param for an Ice item from its settings record. Only the bounce count depends on the
 * copies; damage ratio, chance and freeze duration are copied unchanged.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_XuanLingBaoYin : ParamItem<ItemParam_XuanLingBaoYin>
{
    public Item_XuanLingBaoYin() : base(ItemType.XuanLingBaoYin_47)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeXuanLingBaoYin is { } r)
            SetDataText(r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXuanLingBaoYin;
        // Bounces are whole numbers, so StackedCount is used. The record spells the name
        // BounchCount, Param spells it BounceCount.
        Param.BounceCount = StackedCount(settings, r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit, totalCount);
        Param.DamageRatio = r.DamageRatio;
        Param.Chance = r.Chance;
        Param.FreezeDuration = r.FreezeDuration;
    }
}
