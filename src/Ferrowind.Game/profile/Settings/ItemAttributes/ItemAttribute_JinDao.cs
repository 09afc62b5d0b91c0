/*
 * Gives an active item its money, target cap, arc and bonus ratios; CountedCopies caps its copies
 * at the record's MaxLevel.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JinDao item.</summary>
public sealed class ItemAttribute_JinDao : ItemAttribute_ActiveItem
{
    public int Money = 200;
    public int MaxTargetCount = 3;
    public float ArcDegree = 60f;
    public float AdditionDamageRatio = 0.3f;
    public float AdditionMoneyRatio = 0.3f;
}
