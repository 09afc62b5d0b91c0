/*
 * Sets chance, circle radius, damage and a duration that StackValue would raise from 4 to 8 at
 * five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZiXiaoHuoGuangYin item.</summary>
public sealed class ItemAttribute_ZiXiaoHuoGuangYin
{
    public float Chance = 0.06f;
    public float CircleRadius = 3f;
    public float DamageRatio = 0.4f;
    public float Duration = 4f;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
