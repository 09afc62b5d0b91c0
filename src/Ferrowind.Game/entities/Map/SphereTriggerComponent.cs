using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Sphere-shaped trigger volume.</summary>
[Map]
public sealed class SphereTriggerComponent : IComponent
{
    /// <summary>Radius in world units.</summary>
    public float Radius;
}
