using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Map;

/// <summary>Rotation of an element.</summary>
[Map]
public sealed class RotationComponent : IComponent
{
    /// <summary>The rotation.</summary>
    public Quaternion Value;
}
