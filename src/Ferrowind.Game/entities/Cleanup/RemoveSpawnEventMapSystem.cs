using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Removes SpawnEvent from every Map entity at the end of the tick.</summary>
public sealed class RemoveSpawnEventMapSystem : RemoveComponentCleanupSystem<MapEntity>
{
    public RemoveSpawnEventMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.SpawnEvent)
    {
    }
}
