using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>Payload of a finished sacrifice at the altar: the item given up and the one gained.</summary>
public sealed class SascrificeItemSuccessfulData
{
    public ItemType AcquireItem;
    public ItemType SacrificeItem;
}
