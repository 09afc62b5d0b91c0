using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Bounding radius of a prop element.</summary>
[Map]
public sealed class BoundRadiusComponent : IComponent
{
    /// <summary>Radius in world units.</summary>
    public float Value;
}
