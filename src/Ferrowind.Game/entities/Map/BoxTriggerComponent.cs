using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Map;

/// <summary>Box-shaped trigger volume.</summary>
[Map]
public sealed class BoxTriggerComponent : IComponent
{
    /// <summary>Size of the box.</summary>
    public Vector3 Size;
}
