/*
 * Sets an active item's duration, beat-back factor and added damage; copies count up to MaxLevel.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhaoFengFu item.</summary>
public sealed class ItemAttribute_ZhaoFengFu : ItemAttribute_ActiveItem
{
    public float Duration = 18f;
    public float BeatBackFactor = 6f;
    public float AdditionDamage = 6f;
}
