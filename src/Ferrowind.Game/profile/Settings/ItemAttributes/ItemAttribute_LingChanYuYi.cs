/*
 * Sets a miss-chance bonus that StackValue would raise from 0.02 to 0.06 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LingChanYuYi item.</summary>
public sealed class ItemAttribute_LingChanYuYi : ItemSettings.ItemAttribute
{
    public float MissChanceAddRatio = 0.02f;
    public float AdditionAddRatio = 0.01f;
    public float AdditionAddRatioOverLimit = 0.01f;
}
