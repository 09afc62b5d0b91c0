using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>
/// Payload of <c>GenerateSacrificeItems</c>, what the sacrifice dialog is set up with: the offered items, the
/// exchange's price, whether the altar was used or opened before, the refresh price (-1: the offer cannot be drawn
/// anew) and the altar.
/// </summary>
public sealed class GenerateSacrificeItemsData
{
    public ItemType[]? Items;
    public int Price;
    public bool IsUsed;
    public bool IsOpenedOnce;
    public int PriceForRefresh;
    public CoreEntity? GpeEntity;
}
