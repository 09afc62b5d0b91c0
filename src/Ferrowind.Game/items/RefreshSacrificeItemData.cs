using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>Payload of <c>RefreshSacrificeItems</c>: the new offer, and the altar it is for.</summary>
public sealed class RefreshSacrificeItemData
{
    public ItemType[]? Items;
    public CoreEntity? GpeEntity;
}
