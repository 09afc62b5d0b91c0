/*
 * Fills the circle damage values in Param from settings that a subclass picks through a delegate;
 * the constructor uses the same delegate for the item's text, and Stack rewrites the values on
 * each call.
 */
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Chance, radius, damage ratio and a duration that grows with the copies: the circle zones at the victim.</summary>
public abstract class CircleChanceItem<TParam> : ParamItem<TParam> where TParam : CircleDamageItemParam<TParam>, new()
{
    private readonly Func<ItemSettings, (float Chance, float Radius, float DamageRatio, float Duration, float Addition, float OverLimit)> _read;

    protected CircleChanceItem(ItemType itemType, ElementType element, Func<ItemSettings, (float, float, float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        ElementType = element;
        if (Settings is { } settings)
        {
            // Only the duration figures go into the text, as they alone change with copies.
            var (_, _, _, duration, addition, overLimit) = read(settings);
            SetDataText(duration, addition, overLimit);
        }
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (chance, radius, damageRatio, duration, addition, overLimit) = _read(settings);
        // Recomputed from totalCount, while the three values below are the same for any count.
        Param.Duration = Stacked(settings, duration, addition, overLimit, totalCount);
        Param.DamageRatio = damageRatio;
        Param.Chance = chance;
        Param.CircleRadius = radius;
    }
}
