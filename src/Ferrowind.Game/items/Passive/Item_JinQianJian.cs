/*
 * Keeps the damage ratio and range in Param. Stack refills both from the settings it is given,
 * while the constructor only writes the damage numbers into the description text.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>A killing hit leaves a bomb at the victim.</summary>
public sealed class Item_JinQianJian : ParamItem<ItemParam_JinQianJian>
{
    public Item_JinQianJian() : base(ItemType.JinQianJian_2)
    {
        if (Settings?.AttributeJinQianJian is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinQianJian;
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        // The range is copied as it stands, so more copies raise only the damage ratio's count.
        Param.Range = r.Range;
    }
}
