using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Map;

/// <summary>World bounding box of an element.</summary>
[Map]
public sealed class WorldBoundBoxComponent : IComponent
{
    /// <summary>Centre of the box.</summary>
    public Vector3 Center;

    /// <summary>Half size of the box.</summary>
    public Vector3 Extends;
}
