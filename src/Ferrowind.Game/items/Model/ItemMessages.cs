using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Model;

/// <summary>Payload of a bottle spending its uses: the item kind and how many uses went.</summary>
public sealed class ConsumItemData
{
    public ItemType ItemType;
    public int ConsumCount;
}

/// <summary>A world item of an active kind that waits for the slot it goes to.</summary>
public interface IWaitingPickup
{
    /// <summary>The kind of item waiting.</summary>
    ItemType ItemType { get; }

    /// <summary>The slot chosen for it; <see cref="ActiveItemType.None"/> while none is.</summary>
    ActiveItemType ActiveItemType { get; set; }
}

/// <summary>Payload of an active item waiting for its slot, and of the request to show the slot choice.</summary>
public sealed class WaittingPickupItemData
{
    public IWaitingPickup? GpeItem;
}

/// <summary>Payload of a world item's floating label: whose label, how high above it, which item.</summary>
public sealed class ItemLabelDisplayData
{
    public CoreEntity? OwnerEntity;
    public float DisplayUpOffset = 3.5f;
    public ItemType ItemType;
}

/// <summary>Payload of a request to drop held copies into the world: whose, which item and how many.</summary>
public sealed class DropItemData
{
    public ActorEntity? ActorEntity;
    public ItemType ItemType;
    public int ItemQuantity;
}
