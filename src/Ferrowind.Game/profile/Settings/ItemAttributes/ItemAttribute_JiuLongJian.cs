/*
 * Sets two critical ratios and their additions; both additions are 0.01, so growth per copy stays
 * even past the stacking limit.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JiuLongJian item.</summary>
public sealed class ItemAttribute_JiuLongJian : ItemSettings.ItemAttribute
{
    public float CriticalRatio = 0.4f;
    public float CriticalChanceAddRatio = 0.01f;
    public float AdditionAddRatio = 0.01f;
    public float AdditionAddRatioOverLimit = 0.01f;
}
