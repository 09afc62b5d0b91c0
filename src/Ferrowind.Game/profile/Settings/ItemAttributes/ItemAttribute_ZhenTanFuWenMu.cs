/*
 * Supplies three damage ratios; through StackValue five copies give 0.07 + 3 × 0.02 + 0.01 = 0.14.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhenTanFuWenMu item.</summary>
public sealed class ItemAttribute_ZhenTanFuWenMu : ItemSettings.ItemAttribute
{
    public float DamageRatio = 0.07f;
    public float AdditionDamageRatio = 0.02f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
