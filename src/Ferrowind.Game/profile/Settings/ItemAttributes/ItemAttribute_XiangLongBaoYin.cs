/*
 * Sets chance, circle radius, damage and a duration that StackValue would raise from 3 to 7 at
 * five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the XiangLongBaoYin item.</summary>
public sealed class ItemAttribute_XiangLongBaoYin
{
    public float Chance = 0.06f;
    public float CircleRadius = 6f;
    public float DamageRatio = 0.35f;
    public float Duration = 3f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
