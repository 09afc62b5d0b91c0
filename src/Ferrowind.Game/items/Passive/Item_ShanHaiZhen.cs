/*
 * Holds a stacked damage ratio and the hit-point share used as its condition. Stack fills Param
 * and raises IsAffecting; Update starts the visual effects and lowers it again.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Extra damage while the hero's hit points are at most a share of its maximum.</summary>
public sealed class Item_ShanHaiZhen : ParamItem<ItemParam_ShanHaiZhen>
{
    public Item_ShanHaiZhen() : base(ItemType.ShanHaiZhen_13)
    {
        if (Settings?.AttributeShanHaiZhen is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeShanHaiZhen;
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        // The limit is only stored here and does not depend on the copies; this class does not
        // compare it with the hero's hit points.
        Param.HpCheckRatio = r.HpCheckRatio;
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        // Neither effect depends on the hero's current hit points.
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        StartEffectOn(owner, EffectType.Hero_HealDebuff);
        IsAffecting = false;
    }
}
