/*
 * Keeps a fire item's tuned numbers in Param, which Stack refills from the settings it is given.
 * The constructor sets only the element and, when Settings exists, the description text.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_DiYanJinKui : ParamItem<ItemParam_DiYanJinKui>
{
    public Item_DiYanJinKui() : base(ItemType.DiYanJinKui_44)
    {
        ElementType = ElementType.Fire;
        if (Settings?.AttributeDiYanJinKui is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDiYanJinKui;
        // Only the damage ratio depends on totalCount; chance and radius are copied unchanged, so
        // extra copies alter neither.
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.AttackRadius = r.AttackRadius;
    }
}
