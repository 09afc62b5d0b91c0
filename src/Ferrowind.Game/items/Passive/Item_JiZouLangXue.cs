/*
 * Turns the copy count into a run speed bonus: ValueAt gives the stacked total, Apply passes a
 * change of it to the hero, and Show plays the attribute effect.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Raises the run speed; the share grows with the copies.</summary>
public sealed class Item_JiZouLangXue : StatItem
{
    public Item_JiZouLangXue() : base(ItemType.JiZouLangXue_8)
    {
        if (Settings?.AttributeJiZouLangXue is { } r)
            SetDataText(r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJiZouLangXue;
        return Stacked(settings, r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit, totalCount);
    }

    protected override float Apply(Hero hero, float delta)
    {
        // Goes through the hero's own method instead of writing the movement ratio directly. The
        // returned delta reports the full change as applied.
        hero.IncreaseRunSpeed(delta);
        return delta;
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_AttributeUp);
}
