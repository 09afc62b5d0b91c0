/*
 * Supplies three damage ratios; equal additions of 0.01 keep growth per copy even past the
 * stacking limit.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhenYuanShuiJing item.</summary>
public sealed class ItemAttribute_ZhenYuanShuiJing : ItemSettings.ItemAttribute
{
    public float DamageRatio = 0.15f;
    public float AdditionDamageRatio = 0.01f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
