using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Map;

/// <summary>Scale of an element.</summary>
[Map]
public sealed class ScaleComponent : IComponent
{
    /// <summary>The scale.</summary>
    public Vector3 Value;
}
