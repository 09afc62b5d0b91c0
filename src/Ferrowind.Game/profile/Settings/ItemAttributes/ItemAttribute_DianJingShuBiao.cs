/*
 * Extends the common item attribute with a preset chance and separate additions within and over a
 * limit.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the DianJingShuBiao item.</summary>
public sealed class ItemAttribute_DianJingShuBiao : ItemSettings.ItemAttribute
{
    public float Chance = 0.05f;
    public float AdditionChance = 0.01f;
    public float AdditionChanceOverLimit = 0.01f;
}
