/*
 * Copies chance, burn damage, hit damage and duration from the settings record into Param.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>By chance the volley brings an orbiting fire shot and burns.</summary>
public sealed class Item_Oribt_Fire() : ParamItem<ItemParam_Oribt_Fire>(ItemType.Orbit_Fire)
{
    /// <summary>
    /// The total count is not used, so further copies leave these four values as they are.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.Attribute_Orbit_Fire;
        Param.Chance = r.Chance;
        Param.BurnHurtValue = r.BurnHurtValue;
        Param.HurtValue = r.HurtValue;
        Param.Duration = r.Duration;
        IsAffecting = false;
    }
}
