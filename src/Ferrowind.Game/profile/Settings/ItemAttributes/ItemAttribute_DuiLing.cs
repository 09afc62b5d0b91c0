/*
 * Adds a slow-down ratio and two preset durations to the shared active-item fields.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the DuiLing item.</summary>
public sealed class ItemAttribute_DuiLing : ItemAttribute_ActiveItem
{
    public float Duration = 5f;
    public float SlowDownRatio = 0.1f;
    public float AdditionDuration = 1f;
}
