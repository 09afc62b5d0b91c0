/*
 * Keeps a recovery chance and amount in Param, both independent of the number of copies. Stack
 * copies them from the settings, then reports a reaction.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>A successful hit may give the hero fixed hit points back; every pick-up is shown.</summary>
public sealed class Item_JunYingCaoTouShi : ParamItem<ItemParam_JunYingCaoTouShi>
{
    public Item_JunYingCaoTouShi() : base(ItemType.JunYingCaoTouShi_S6)
    {
        if (Settings?.AttributeJunYingCaoTouShi is { } r)
            SetDataText(r.Chance);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJunYingCaoTouShi;
        Param.Chance = r.Chance;
        Param.HpRecovery = r.HpRecovery;
        // Comes after the assignments, so Param already holds the new values when the reaction is
        // posted.
        PostReacting();
    }
}
