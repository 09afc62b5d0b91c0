using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the item-reacting message: the item whose button plays its reaction.</summary>
public sealed class ItemReactingData
{
    public ItemType ItemType;
}
