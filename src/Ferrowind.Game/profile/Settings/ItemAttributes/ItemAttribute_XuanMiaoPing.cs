/*
 * Sets an active item's recovery ratio and duration; MaxCount is separate from the MaxLevel that
 * caps counted copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the XuanMiaoPing item.</summary>
public sealed class ItemAttribute_XuanMiaoPing : ItemAttribute_ActiveItem
{
    public float HpRecoveryRatio = 0.05f;
    public float HpRecoveryDuration = 8f;
    public int MaxCount = 0;
}
