/*
 * Sets chance, radius, damage and freeze length; through StackValue the freeze grows from 2 at one
 * copy to 6 at five.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JingTianZhuanZhuan item.</summary>
public sealed class ItemAttribute_JingTianZhuanZhuan : ItemSettings.ItemAttribute
{
    public float Chance = 0.06f;
    public float AttackRadius = 4f;
    public float DamageRatio = 0.2f;
    public float FreezeDuration = 2f;
    public float AdditionFreezeDuration = 1f;
    public float AdditionFreezeDurationOverLimit = 1f;
}
