/*
 * Extends the common item attribute with a preset hit-point ratio and two separate additions to
 * it.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the DuoYunKui item.</summary>
public sealed class ItemAttribute_DuoYunKui : ItemSettings.ItemAttribute
{
    public float HpAddRatio = 0.1f;
    public float AdditionHpAddRatio = 0.02f;
    public float AdditionHpAddRatioOverLimit = 0.01f;
}
