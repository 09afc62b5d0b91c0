/*
 * Sets chance, damage and a duration that StackValue would raise from 5 to 9 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhenWuYong item.</summary>
public sealed class ItemAttribute_ZhenWuYong
{
    public float Chance = 0.08f;
    public float DamageRatio = 0.4f;
    public float Duration = 5f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
