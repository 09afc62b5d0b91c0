/*
 * Sets chance, damage and a duration that StackValue would raise from 6 to 10 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LongJiaoChui item.</summary>
public sealed class ItemAttribute_LongJiaoChui
{
    public float Chance = 0.07f;
    public float DamageRatio = 0.25f;
    public float Duration = 6f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
