/*
 * Adds StatItem's signed delta to the hero's miss chance and returns it, so removal takes back the
 * same amount.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Adds to the hero's miss chance.</summary>
public abstract class MissChanceItem(ItemType itemType) : StatItem(itemType)
{
    protected override float Apply(Hero hero, float delta)
    {
        hero.Attribute.AdditionMissChance += delta;
        return delta;
    }
}
