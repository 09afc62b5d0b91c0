/*
 * Sets an active item's duration and added damage, with the burn's ratio and shorter duration kept
 * separate.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhaoHuoFu item.</summary>
public sealed class ItemAttribute_ZhaoHuoFu : ItemAttribute_ActiveItem
{
    public float Duration = 4f;
    public float BurnRatio = 0.3f;
    public float BurnDuration = 2f;
    public float AdditionDamage = 20f;
}
