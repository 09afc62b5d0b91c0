namespace Ferrowind.Game.Items.Model;

/// <summary>Payload of an active item waiting for its slot, and of the request to show the slot choice.</summary>
public sealed class WaittingPickupItemData
{
    public IWaitingPickup? GpeItem;
}
