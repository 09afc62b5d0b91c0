/*
 * Adds an attack count, a search range and a damage ratio to the shared active-item fields.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the FuLongFaGu item.</summary>
public sealed class ItemAttribute_FuLongFaGu : ItemAttribute_ActiveItem
{
    public int AttackCount = 3;
    public float SearchRange = 15f;
    public float AdditionDamageRatio = 0.2f;
}
