using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Core;

/// <summary>World position; the view sync overwrites it in place.</summary>
[Core]
public sealed class PositionComponent : IComponent
{
    /// <summary>The position.</summary>
    public Vector3 Value;
}
