/*
 * Adds a main duration, a slow-down with its own duration, and a damage ratio to the active-item
 * fields.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the HanShuangFuQi item.</summary>
public sealed class ItemAttribute_HanShuangFuQi : ItemAttribute_ActiveItem
{
    public float Duration = 7f;
    public float SlowDownRatio = 0.4f;
    public float SlowDownDuration = 4f;
    public float AdditionDamageRatio = 0.2f;
}
