using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Items whose copies ride on every attack for conditional damage, kills, heals and the arrow shots: extra damage on
// every hit, on debuffed victims or at low health; cooldowns, bombs and heals on kills and hits; and the arrow,
// burn, freeze and orbit modifiers that the archer's volley reads.

/// <summary>A hit of one skill may heal the hero by a share of the attack's hurt value.</summary>
public abstract class SkillHealItem<TParam> : ParamItem<TParam> where TParam : HealItemParam<TParam>, new()
{
    private readonly Func<ItemSettings, (float HealRatio, float HealChance, float Addition, float OverLimit)> _read;

    protected SkillHealItem(ItemType itemType, Func<ItemSettings, (float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        if (Settings is { } settings)
        {
            var (ratio, _, addition, overLimit) = read(settings);
            SetDataText(ratio, addition, overLimit);
        }
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (ratio, chance, addition, overLimit) = _read(settings);
        Param.HealRatio = Stacked(settings, ratio, addition, overLimit, totalCount);
        Param.Chance = chance;
    }
}
