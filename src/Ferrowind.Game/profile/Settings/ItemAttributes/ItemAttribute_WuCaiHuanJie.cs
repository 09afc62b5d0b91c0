/*
 * Pairs a wait time with a speed bonus that StackValue would raise from 0.05 to 0.09 at five
 * copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the WuCaiHuanJie item.</summary>
public sealed class ItemAttribute_WuCaiHuanJie : ItemSettings.ItemAttribute
{
    public float WaitDuration = 4f;
    public float SpeedIncreaseRatio = 0.05f;
    public float AdditionSpeedIncreaseRatio = 0.01f;
    public float AdditionSpeedIncreaseOverLimit = 0.01f;
}
