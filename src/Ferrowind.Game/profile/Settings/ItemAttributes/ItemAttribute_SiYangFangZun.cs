/*
 * Supplies three damage ratios; the addition halves past the stacking limit, from 0.02 to 0.01 per
 * copy.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the SiYangFangZun item.</summary>
public sealed class ItemAttribute_SiYangFangZun : ItemSettings.ItemAttribute
{
    public float DamageRatio = 0.07f;
    public float AdditionDamageRatio = 0.02f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
