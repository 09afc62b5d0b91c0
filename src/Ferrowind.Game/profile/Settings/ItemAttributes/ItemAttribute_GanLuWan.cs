/*
 * Extends the common item attribute with a preset damage ratio and two separate additions to it.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the GanLuWan item.</summary>
public sealed class ItemAttribute_GanLuWan : ItemSettings.ItemAttribute
{
    public float DamageRatio = 0.07f;
    public float AdditionDamageRatio = 0.02f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}
