/*
 * Extends the common item attribute with a preset cooldown reduction, whose additions are split at
 * a limit.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the HuiGuangZhiHuan item.</summary>
public sealed class ItemAttribute_HuiGuangZhiHuan : ItemSettings.ItemAttribute
{
    public float CDTimeReduceRatio = 0.05f;
    public float AdditionReduceRatio = 0.01f;
    public float AdditionReduceRatioOverLimit = 0.01f;
}
