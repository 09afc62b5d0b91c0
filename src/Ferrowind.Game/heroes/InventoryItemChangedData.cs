using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the main hero's inventory change: the item, its slot, its count now and the change.</summary>
public sealed class InventoryItemChangedData
{
    public ItemType ItemType;
    public ActiveItemType ActiveItemType;
    public int ItemCount;
    public int ChangeCount;
    public int TotalItemCount;
}
