/*
 * Feeds StatItem a value taken straight from the read delegate, so totalCount never enters it;
 * Apply hands the change to ApplyMaxHp and returns what that reports.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Raises the maximum hit points once, whatever the count.</summary>
public abstract class FlatMaxHpItem(ItemType itemType, Func<ItemSettings, float> read) : StatItem(itemType)
{
    protected override float ValueAt(ItemSettings settings, uint totalCount) => read(settings);

    protected override float Apply(Hero hero, float delta) => ApplyMaxHp(hero, delta);
}
