using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Game.Core;

/// <summary>The items a sacrifice altar offers, with their weights.</summary>
[Core]
public sealed class SacrificeItemDropTableComponent : IComponent
{
    /// <summary>The items offered.</summary>
    public ItemType[]? Items;

    /// <summary>Weight of each item, pairwise with Items.</summary>
    public float[]? NormalizedWeights;
}
