/*
 * Sets a range and three damage ratios; through StackValue five copies give 0.1 + 3 × 0.02 + 0.01
 * = 0.17.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JinQianJian item.</summary>
public sealed class ItemAttribute_JinQianJian : ItemSettings.ItemAttribute
{
    public float Range = 1.5f;
    public float DamageRatio = 0.1f;
    public float AdditionDamageRatio = 0.02f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
