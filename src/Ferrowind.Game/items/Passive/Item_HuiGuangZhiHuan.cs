/*
 * Works out a stacked cooldown reduction and leaves its use to CooldownItem. The constructor
 * passes allSkills as true and fills the description text when Settings exists. Show plays the
 * cooldown effect at the hero's head.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Shortens every skill's cooldown; the share grows with the copies.</summary>
public sealed class Item_HuiGuangZhiHuan : CooldownItem
{
    public Item_HuiGuangZhiHuan() : base(ItemType.HuiGuangZhiHuan_7, allSkills: true)
    {
        if (Settings?.AttributeHuiGuangZhiHuan is { } r)
            SetDataText(r.CDTimeReduceRatio, r.AdditionReduceRatio, r.AdditionReduceRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeHuiGuangZhiHuan;
        // Returns the whole share for totalCount copies, not the part added by the latest one.
        return Stacked(settings, r.CDTimeReduceRatio, r.AdditionReduceRatio, r.AdditionReduceRatioOverLimit, totalCount);
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_CooldownBuff, MountPointType.Head);
}
