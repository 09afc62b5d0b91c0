/*
 * Fills Param for an Ice item from its settings record. The freeze duration is worked out from the
 * number of copies, while chance, damage ratio and attack radius come straight from the record.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_LengXiaoYuKui : ParamItem<ItemParam_LengXiaoYuKui>
{
    public Item_LengXiaoYuKui() : base(ItemType.LengXiaoYuKui_49)
    {
        ElementType = ElementType.Ice;
        // The text takes the same three freeze values that Stack later hands to Stacked, so both
        // must change together.
        if (Settings?.AttributeLengXiaoYuKui is { } r)
            SetDataText(r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLengXiaoYuKui;
        Param.FreezeDuration = Stacked(settings, r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
        Param.AttackRadius = r.AttackRadius;
    }
}
