/*
 * Extends the common item attribute with four preset ratios, keeping the damage addition over the
 * limit separate.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the BuXiangChangJuan item.</summary>
public sealed class ItemAttribute_BuXiangChangJuan : ItemSettings.ItemAttribute
{
    public float MaxHpDecreaseRatio = 0.35f;
    public float DamageRatio = 0.15f;
    public float AdditionDamageRatio = 0.01f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
