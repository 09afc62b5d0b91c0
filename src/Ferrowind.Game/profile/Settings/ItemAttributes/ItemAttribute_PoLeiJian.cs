/*
 * Sets chance, stun, target cap and search range; equal count additions keep growth per copy even
 * past the stacking limit.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the PoLeiJian item.</summary>
public sealed class ItemAttribute_PoLeiJian
{
    public float Chance = 0.08f;
    public float StunDuration = 3f;
    public int MaxTargetCount = 5;
    public float SearchRange = 10f;
    public int AdditionCount = 1;
    public int AdditionCountOverLimit = 1;
}
