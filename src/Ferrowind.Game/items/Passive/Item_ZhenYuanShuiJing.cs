/*
 * Keeps a stacked damage ratio in Param, which the inherited Affect copies onto each attack buff
 * it is given. Stack refreshes the ratio and raises IsAffecting; Update then shows the aura and
 * lowers the flag.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Extra damage on hits on a victim that suffers any debuff.</summary>
public sealed class Item_ZhenYuanShuiJing : ParamItem<ItemParam_ZhenYuanShuiJing>
{
    public Item_ZhenYuanShuiJing() : base(ItemType.ZhenYuanShuiJing_12)
    {
        if (Settings?.AttributeZhenYuanShuiJing is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhenYuanShuiJing;
        // Attacks that already hold a copy keep their old ratio; the new one reaches later copies.
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        // The flag is not tested here, so each call starts the effect.
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        IsAffecting = false;
    }
}
