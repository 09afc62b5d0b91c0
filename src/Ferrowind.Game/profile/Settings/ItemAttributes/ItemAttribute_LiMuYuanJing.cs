/*
 * Sets a heal ratio and chance; both additions are 1, ten times the first HealRatio of 0.1.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LiMuYuanJing item.</summary>
public sealed class ItemAttribute_LiMuYuanJing
{
    public float HealRatio = 0.1f;
    public float HealChance = 0.5f;
    public float AdditionHealRatio = 1f;
    public float AdditionHealRatioOverLimit = 1f;
}
