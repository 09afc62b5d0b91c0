using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>A spawner with the Core entity it copies.</summary>
[Map]
public sealed class SpawnerComponent : IComponent
{
    /// <summary>The blueprint entity.</summary>
    public CoreEntity? Blueprint;
}
