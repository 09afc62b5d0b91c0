/*
 * Sets chance, speed and miss-chance bonuses, and a duration that StackValue would raise from 5 to
 * 9 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuFengBanZhi item.</summary>
public sealed class ItemAttribute_YuFengBanZhi
{
    public float Chance = 0.05f;
    public float Duration = 5f;
    public float SpeedIncreaseRatio = 0.1f;
    public float MissChanceAddRatio = 0.1f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
