using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Map;

/// <summary>World position of a block or element.</summary>
[Map]
public sealed class PositionComponent : IComponent
{
    /// <summary>The position.</summary>
    public Vector3 Value;
}
