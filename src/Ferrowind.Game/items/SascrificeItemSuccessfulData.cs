using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>
/// Payload of a confirmed sacrifice at the altar: the item gained, the hero's item given up and the altar of the
/// exchange. The exchange happens only when the altar is sacrificing, offered the item gained, and the hero holds
/// the item given.
/// </summary>
public sealed class SascrificeItemSuccessfulData
{
    public ItemType AcquireItem;
    public ItemType SacrificeItem;
    public CoreEntity? GpeEntity;
}
