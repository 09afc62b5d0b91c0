/*
 * Pairs a chance and shield ratio with a duration that StackValue would raise from 5 to 9 at five
 * copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JinJueDiZunHuan item.</summary>
public sealed class ItemAttribute_JinJueDiZunHuan
{
    public float Chance = 0.07f;
    public float ShieldHpRatio = 0.3f;
    public float Duration = 5f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
