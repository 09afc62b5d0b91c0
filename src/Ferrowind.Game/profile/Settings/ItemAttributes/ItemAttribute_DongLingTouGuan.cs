/*
 * Carries a chance, a damage ratio and whole-number bounce counts as preset data, without a base
 * class.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the DongLingTouGuan item.</summary>
public sealed class ItemAttribute_DongLingTouGuan
{
    public float Chance = 0.08f;
    public float DamageRatio = 0.3f;
    public int BounchCount = 6;
    public int AdditionBounchCount = 1;
    public int AdditionBounchCountOverLimit = 1;
}
