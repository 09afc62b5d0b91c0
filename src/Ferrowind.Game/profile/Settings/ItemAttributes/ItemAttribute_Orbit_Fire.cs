/*
 * Starts every figure at zero; Duration here is separate from the inherited EffectiveDuration,
 * which the timer flag gates.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Orbit_Fire item.</summary>
public sealed class ItemAttribute_Orbit_Fire : ItemSettings.ItemAttribute
{
    public float Chance = 0f;
    public int HurtValue = 0;
    public int BurnHurtValue = 0;
    public float Duration = 0f;
}
