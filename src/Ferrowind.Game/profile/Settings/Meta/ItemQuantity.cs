/*
 * Pairs an item type with a count as a mutable struct, copied on assignment.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Meta;

public struct ItemQuantity
{
    public ItemType Item;
    public int Quantity;
}
