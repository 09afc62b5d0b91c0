/*
 * Keeps one active item's figures per element: wind has a beat-back factor and no duration, ice
 * and thunder only durations, and AdditionDamage starts at 0.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhaoLingBaYao item.</summary>
public sealed class ItemAttribute_ZhaoLingBaYao : ItemAttribute_ActiveItem
{
    public float Duration_Fire = 3f;
    public float HurtRatio_Fire = 0.1f;
    public float Duration_Ice = 3f;
    public float Duration_Thunder = 3f;
    public float BeatBackFactor_Wind = 1f;
    public float Duration_Earth = 3f;
    public float SlowRatio_Earth = 0.3f;
    public float AdditionDamage = 0f;
}
