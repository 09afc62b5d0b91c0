/*
 * Sets chance, damage and a duration that StackValue would raise from 10 to 14 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZiWeiYuLing item.</summary>
public sealed class ItemAttribute_ZiWeiYuLing
{
    public float Chance = 0.08f;
    public float DamageRatio = 0.25f;
    public float Duration = 10f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
