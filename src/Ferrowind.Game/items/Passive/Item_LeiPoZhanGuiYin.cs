/*
 * Fills Param for a Thunder item from its settings record. Only the duration depends on the number
 * of copies, through Stacked; the other values are copied unchanged.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_LeiPoZhanGuiYin : ParamItem<ItemParam_LeiPoZhanGuiYin>
{
    public Item_LeiPoZhanGuiYin() : base(ItemType.LeiPoZhanGuiYin_28)
    {
        ElementType = ElementType.Thunder;
        // Without settings the text is not set here; Stack does not depend on this, as it reads
        // the settings passed to it.
        if (Settings?.AttributeLeiPoZhanGuiYin is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLeiPoZhanGuiYin;
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
        Param.MaxHitCount = r.MaxHitCount;
    }
}
