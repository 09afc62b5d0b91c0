namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JiaoXingYuBei item.</summary>
public sealed class ItemAttribute_JiaoXingYuBei : ItemSettings.ItemAttribute
{
    /// <summary>
    /// Supplies three damage ratios; passed to StackValue with its default limit of four, five
    /// copies give 0.14.
    /// </summary>
    public float DamageRatio = 0.07f;
    public float AdditionDamageRatio = 0.02f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
