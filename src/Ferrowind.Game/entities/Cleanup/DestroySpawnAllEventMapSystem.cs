using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding SpawnAllEvent at the end of the tick.</summary>
public sealed class DestroySpawnAllEventMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroySpawnAllEventMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.SpawnAllEvent)
    {
    }
}
