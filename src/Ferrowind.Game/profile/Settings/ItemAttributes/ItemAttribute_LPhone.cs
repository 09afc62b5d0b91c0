/*
 * Pairs a max-HP decrease with a CDTime ratio that StackValue would raise from 0.03 to 0.07 at
 * five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LPhone item.</summary>
public sealed class ItemAttribute_LPhone : ItemSettings.ItemAttribute
{
    public float MaxHpDecreaseRatio = 0.08f;
    public float CDTimeRatio = 0.03f;
    public float CDTimeDecreaseRatio = 0.01f;
    public float CDTimeDecreaseRatioOverLimit = 0.01f;
}
