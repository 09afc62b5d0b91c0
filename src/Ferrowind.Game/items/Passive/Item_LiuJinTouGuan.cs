/*
 * Trades damage ratios for dodge: Read supplies the numbers to CostItem and Take subtracts the
 * cost from the hero.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Costs dodge chance, read at the next hit on the hero.</summary>
public sealed class Item_LiuJinTouGuan() : CostItem(ItemType.LiuJinTouGuan_16)
{
    protected override (float, float, float, float) Read(ItemSettings settings)
    {
        var r = settings.AttributeLiuJinTouGuan;
        // The order is fixed by position: three damage values first, the dodge cost last.
        return (r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, r.MissChanceDecreaseRatio);
    }

    protected override void Take(Hero hero, float amount) => hero.Attribute.AdditionMissChance -= amount;
}
