/*
 * Sets chance, damage and a duration that StackValue would raise from 3 to 7 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuLeiWanShenLing item.</summary>
public sealed class ItemAttribute_YuLeiWanShenLing
{
    public float Chance = 0.1f;
    public float DamageRatio = 0.3f;
    public float Duration = 3f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
