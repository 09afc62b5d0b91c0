using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>The volley freezes; the values come from the tuning asset the item was made with.</summary>
public sealed class Item_AttackBuff_Ice() : ParamItem<ItemParam_AttackBuff_Ice>(ItemType.AttackBuff_Ice)
{
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = (Settings ?? settings).Attribute_AttackBuff_Ice;
        Param.Chance = r.Chance;
        Param.Duration = r.Duration;
        IsAffecting = false;
    }
}
