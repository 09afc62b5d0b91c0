/*
 * Adds a duration, a search range and an additional damage value to the shared active-item fields.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JiGuanJian item.</summary>
public sealed class ItemAttribute_JiGuanJian : ItemAttribute_ActiveItem
{
    public float Duration = 20f;
    public float SearchRange = 10f;
    public float AdditionDamage = 6f;
}
