using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Elemental items whose copies ride on every attack and fire by chance when it lands: thunder bullets, ghosts,
// zones, explosions and bouncing balls, or a burst of speed and dodge. One value of each grows with the copies.

/// <summary>Chance, damage ratio and a duration that grows with the copies: the ghost and zone items.</summary>
public abstract class TimedChanceItem<TParam> : ParamItem<TParam> where TParam : TimedDamageItemParam<TParam>, new()
{
    private readonly Func<ItemSettings, (float Chance, float DamageRatio, float Duration, float Addition, float OverLimit)> _read;

    protected TimedChanceItem(ItemType itemType, ElementType element, Func<ItemSettings, (float, float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        ElementType = element;
        if (Settings is { } settings)
        {
            var (_, _, duration, addition, overLimit) = read(settings);
            SetDataText(duration, addition, overLimit);
        }
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (chance, damageRatio, duration, addition, overLimit) = _read(settings);
        Param.Duration = Stacked(settings, duration, addition, overLimit, totalCount);
        Param.Chance = chance;
        Param.DamageRatio = damageRatio;
    }
}
