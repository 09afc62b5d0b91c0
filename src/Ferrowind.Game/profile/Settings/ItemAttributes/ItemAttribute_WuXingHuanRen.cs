/*
 * Sets chance, damage and a move distance; if StackValue applies the length additions, five copies
 * move 4 + 3 + 1 = 8.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the WuXingHuanRen item.</summary>
public sealed class ItemAttribute_WuXingHuanRen
{
    public float Chance = 0.1f;
    public float DamageRatio = 0.65f;
    public float MoveDistance = 4f;
    public float AdditionMoveLength = 1f;
    public float AdditionMoveLengthOverLimit = 1f;
}
