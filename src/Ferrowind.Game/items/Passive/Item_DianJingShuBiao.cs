/*
 * Keeps one chance in Param, worked out by Stack from the settings and the number of copies. The
 * constructor only fills the description text, and skips that when Settings is null.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>A killing hit may refresh the hero's skill cooldowns.</summary>
public sealed class Item_DianJingShuBiao : ParamItem<ItemParam_DianJingShuBiao>
{
    public Item_DianJingShuBiao() : base(ItemType.DianJingShuBiao_11)
    {
        if (Settings?.AttributeDianJingShuBiao is { } r)
            SetDataText(r.Chance, r.AdditionChance, r.AdditionChanceOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDianJingShuBiao;
        // Assigns instead of adding, so a repeated call does not pile up on the earlier chance.
        Param.Chance = Stacked(settings, r.Chance, r.AdditionChance, r.AdditionChanceOverLimit, totalCount);
    }
}
