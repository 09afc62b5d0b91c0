/*
 * Fills Param with a recovery amount that depends on the copies and a chance that does not.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>A successful hit may give the hero hit points back; the amount grows with the copies.</summary>
public sealed class Item_QianKunJing : ParamItem<ItemParam_QianKunJing>
{
    public Item_QianKunJing() : base(ItemType.QianKunJing_3)
    {
        if (Settings?.AttributeQianKunJing is { } r)
            SetDataText(r.HpRecovery, r.AdditionHpRecovery, r.AdditionHpRecoveryOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeQianKunJing;
        // StackedCount is called with int values, while the record and Param use unsigned ones,
        // hence the casts on the way in and back out. The chance stays outside this calculation.
        Param.HpRecovery = (uint)StackedCount(settings, (int)r.HpRecovery, (int)r.AdditionHpRecovery, (int)r.AdditionHpRecoveryOverLimit, totalCount);
        Param.Chance = r.Chance;
    }
}
