/*
 * Sets an active item's duration, search range and added damage, keeping FreezeDuration separate
 * from the longer Duration.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhaoBingFu item.</summary>
public sealed class ItemAttribute_ZhaoBingFu : ItemAttribute_ActiveItem
{
    public float Duration = 20f;
    public float SearchRange = 10f;
    public float FreezeDuration = 2f;
    public float AdditionDamage = 6f;
}
