/*
 * Sets a max-HP bonus; through StackValue five copies give 0.1 + 3 × 0.02 + 0.01 = 0.17.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the XianTao item.</summary>
public sealed class ItemAttribute_XianTao : ItemSettings.ItemAttribute
{
    public float MaxHpAddRatio = 0.1f;
    public float AdditionMaxHpAddRatio = 0.02f;
    public float AdditionMaxHpAddRatioOverLimit = 0.01f;
}
