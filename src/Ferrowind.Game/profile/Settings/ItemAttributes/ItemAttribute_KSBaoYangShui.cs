/*
 * Pairs a speed decrease with a damage ratio that StackValue would raise from 0.03 to 0.07 at five
 * copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the KSBaoYangShui item.</summary>
public sealed class ItemAttribute_KSBaoYangShui : ItemSettings.ItemAttribute
{
    public float SpeedDecreaseRatio = 0.1f;
    public float DamageRatio = 0.03f;
    public float AdditionDamageRatio = 0.01f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
