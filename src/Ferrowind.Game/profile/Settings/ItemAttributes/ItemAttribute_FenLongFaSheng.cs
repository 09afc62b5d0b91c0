/*
 * Carries a chance, a damage ratio and durations as plain preset data, without an item base class.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the FenLongFaSheng item.</summary>
public sealed class ItemAttribute_FenLongFaSheng
{
    public float Chance = 0.08f;
    public float DamageRatio = 0.2f;
    public float Duration = 4f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
