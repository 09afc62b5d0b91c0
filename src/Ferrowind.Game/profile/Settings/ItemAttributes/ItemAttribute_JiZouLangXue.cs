/*
 * Extends the common item attribute with a preset speed increase and separate additions within and
 * over a limit.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JiZouLangXue item.</summary>
public sealed class ItemAttribute_JiZouLangXue : ItemSettings.ItemAttribute
{
    public float SpeedIncreaseRatio = 0.05f;
    public float AdditionSpeedIncreaseRatio = 0.01f;
    public float AdditionSpeedIncreaseOverLimit = 0.01f;
}
