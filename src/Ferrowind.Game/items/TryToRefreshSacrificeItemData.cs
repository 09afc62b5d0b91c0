using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Items;

/// <summary>Payload of <c>TryToRefreshSacrificeItems</c>: the altar whose offer is drawn anew (its price already paid).</summary>
public sealed class TryToRefreshSacrificeItemData
{
    public CoreEntity? GpeEntity;
}
