/*
 * Holds preset chance, damage and duration values, with the duration's additions split at a limit;
 * no base class.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the FengLingZhaoYin item.</summary>
public sealed class ItemAttribute_FengLingZhaoYin
{
    public float Chance = 0.1f;
    public float DamageRatio = 0.15f;
    public float Duration = 7f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
