using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Model;

/// <summary>Payload of a request to drop held copies into the world: whose, which item and how many.</summary>
public sealed class DropItemData
{
    public ActorEntity? ActorEntity;
    public ItemType ItemType;
    public int ItemQuantity;
}
