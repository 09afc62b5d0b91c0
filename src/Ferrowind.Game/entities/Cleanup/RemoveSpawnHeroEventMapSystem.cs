using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Removes SpawnHeroEvent from every Map entity at the end of the tick.</summary>
public sealed class RemoveSpawnHeroEventMapSystem : RemoveComponentCleanupSystem<MapEntity>
{
    public RemoveSpawnHeroEventMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.SpawnHeroEvent)
    {
    }
}
