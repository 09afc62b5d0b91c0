/*
 * Sets an active item's duration and added damage, with the slowdown's ratio and shorter duration
 * kept separate.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhaoTuFu item.</summary>
public sealed class ItemAttribute_ZhaoTuFu : ItemAttribute_ActiveItem
{
    public float Duration = 20f;
    public float SlowdownRatio = 0.3f;
    public float SlowdownDuration = 2f;
    public float AdditionDamage = 20f;
}
