using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>The volley burns; the values come from the tuning asset the item was made with.</summary>
public sealed class Item_AttackBuff_Fire() : ParamItem<ItemParam_AttackBuff_Fire>(ItemType.AttackBuff_Fire)
{
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = (Settings ?? settings).Attribute_AttackBuff_Fire;
        Param.Chance = r.Chance;
        Param.Duration = r.Duration;
        Param.HurtValue = r.HurtValue;
        IsAffecting = false;
    }
}
