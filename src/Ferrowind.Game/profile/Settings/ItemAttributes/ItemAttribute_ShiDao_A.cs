/*
 * Pairs a heal chance with a ratio that StackValue would raise from 0.1 to 0.5 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShiDao_A item.</summary>
public sealed class ItemAttribute_ShiDao_A
{
    public float HealRatio = 0.1f;
    public float HealChance = 0.5f;
    public float AdditionHealRatio = 0.1f;
    public float AdditionHealRatioOverLimit = 0.1f;
}
