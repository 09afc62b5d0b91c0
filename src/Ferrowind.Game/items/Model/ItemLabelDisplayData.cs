using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Model;

/// <summary>Payload of a world item's floating label: whose label, how high above it, which item.</summary>
public sealed class ItemLabelDisplayData
{
    public CoreEntity? OwnerEntity;
    public float DisplayUpOffset = 3.5f;
    public ItemType ItemType;
}
