/*
 * Sets an active item's duration and added damage, with the stun's ratio and shorter duration kept
 * separate.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhaoLeiFu item.</summary>
public sealed class ItemAttribute_ZhaoLeiFu : ItemAttribute_ActiveItem
{
    public float Duration = 15f;
    public float StunRatio = 0.3f;
    public float StunDuration = 2f;
    public float AdditionDamage = 20f;
}
