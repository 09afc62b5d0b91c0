/*
 * Pairs an HP check ratio with a damage ratio that StackValue would raise from 0.15 to 0.19 at
 * five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShanHaiZhen item.</summary>
public sealed class ItemAttribute_ShanHaiZhen : ItemSettings.ItemAttribute
{
    public float HpCheckRatio = 0.1f;
    public float DamageRatio = 0.15f;
    public float AdditionDamageRatio = 0.01f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
