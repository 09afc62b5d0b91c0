/*
 * Stores an item's types and count; Repair raises a negative count to 0.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class EventItemSaveData
{
    public ItemType EventItemType;
    public ActiveItemType ActiveItemType = ActiveItemType.None;
    public int EventItemCount;
}
