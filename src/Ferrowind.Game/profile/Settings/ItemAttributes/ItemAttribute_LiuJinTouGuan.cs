/*
 * Pairs a miss-chance decrease with a damage ratio; through StackValue five copies give 0.03 + 3 ×
 * 0.01 + 0.01 = 0.07.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LiuJinTouGuan item.</summary>
public sealed class ItemAttribute_LiuJinTouGuan : ItemSettings.ItemAttribute
{
    public float MissChanceDecreaseRatio = 0.08f;
    public float DamageRatio = 0.03f;
    public float AdditionDamageRatio = 0.01f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
