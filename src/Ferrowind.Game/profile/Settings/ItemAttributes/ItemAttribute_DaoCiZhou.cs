/*
 * Adds a duration and two damage ratios, with presets, to the shared active-item fields.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the DaoCiZhou item.</summary>
public sealed class ItemAttribute_DaoCiZhou : ItemAttribute_ActiveItem
{
    public float BaseDamageRatio = 0.5f;
    public float Duration = 20f;
    public float AdditionDamageRatio = 20f;
}
