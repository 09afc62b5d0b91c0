/*
 * Gives an active item an HP figure and two damage ratios; copies count only up to MaxLevel.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JinGangChui item.</summary>
public sealed class ItemAttribute_JinGangChui : ItemAttribute_ActiveItem
{
    public float HP = 0.3f;
    public float DamageRatio = 0.01f;
    public float AdditionDamageRatio = 0.1f;
}
