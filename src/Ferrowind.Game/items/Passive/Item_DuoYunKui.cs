/*
 * Raises the hero's orb healing ratio through StatItem: ValueAt works out the stacked total, Apply
 * puts a change of it on the hero, and Show plays the heal effect. It opts out of the living-hero
 * requirement and of reacting.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Hit-point orbs heal more: its own stacked share of the orb bonus.</summary>
public sealed class Item_DuoYunKui : StatItem
{
    public Item_DuoYunKui() : base(ItemType.DuoYunKui_24)
    {
        if (Settings?.AttributeDuoYunKui is { } r)
            SetDataText(r.HpAddRatio, r.AdditionHpAddRatio, r.AdditionHpAddRatioOverLimit);
    }

    protected override bool NeedsAliveHero => false;

    protected override bool Reacts => false;

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDuoYunKui;
        return Stacked(settings, r.HpAddRatio, r.AdditionHpAddRatio, r.AdditionHpAddRatioOverLimit, totalCount);
    }

    protected override float Apply(Hero hero, float delta)
    {
        // The field is a running sum, so it must receive the change and not the total, or earlier
        // copies would count twice.
        hero.Attribute.Health.AddtionOrbHpRatio += delta;
        return delta;
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_HealBuff);
}
