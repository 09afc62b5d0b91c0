/*
 * Supplies a stacked miss-chance share to MissChanceItem through ValueAt, and an attribute-up
 * effect on the hero through Show.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Adds its own stacked share to the miss chance (beside what other items add).</summary>
public sealed class Item_LingChanYuYi : MissChanceItem
{
    public Item_LingChanYuYi() : base(ItemType.LingChanYuYi_9)
    {
        if (Settings?.AttributeLingChanYuYi is { } r)
            SetDataText(r.MissChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLingChanYuYi;
        // Sets the text again from the settings passed in, because the constructor skips it when
        // Settings is null and may have read other values.
        SetDataText(r.MissChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit);
        return Stacked(settings, r.MissChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit, totalCount);
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_AttributeUp);
}
