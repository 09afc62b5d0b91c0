using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Game.Core;

/// <summary>The items a chest can drop, with their weights.</summary>
[Core]
public sealed class ChestItemDropTableComponent : IComponent
{
    /// <summary>The items that can drop.</summary>
    public ItemType[]? Items;

    /// <summary>Weight of each item, pairwise with Items.</summary>
    public float[]? NormalizedWeights;
}
