using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Navigation-mesh asset of the element.</summary>
[Map]
public sealed class NavMeshComponent : IComponent
{
    /// <summary>The asset id.</summary>
    public Guid Id;
}
