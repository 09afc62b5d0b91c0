/*
 * Sets chance, damage, hit cap and duration; through StackValue the duration grows from 3 at one
 * copy to 7 at five.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LeiPoZhanGuiYin item.</summary>
public sealed class ItemAttribute_LeiPoZhanGuiYin
{
    public float Chance = 0.06f;
    public float DamageRatio = 0.35f;
    public float Duration = 3f;
    public int MaxHitCount = 5;
    public float AdditionDuration = 1f;
    public float AdditionDurationOverLimit = 1f;
}
