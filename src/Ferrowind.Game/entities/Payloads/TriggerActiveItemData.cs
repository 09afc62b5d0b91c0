namespace Ferrowind.Game.Entities.Payloads;

/// <summary>Payload of touching an active item: which of the two slots (1 or 2).</summary>
public class TriggerActiveItemData
{
    /// <summary>The hero whose item it is (the dispatcher fills it with the sender).</summary>
    public Ferrowind.Game.Entities.CoreEntity? Entity;

    public int ActiveItemType;

    public Ferrowind.Game.Entities.Catalogues.ItemType ItemType;
}
