using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding WaveSpawnEventR at the end of the tick.</summary>
public sealed class DestroyWaveSpawnEventRMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyWaveSpawnEventRMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.WaveSpawnEventR)
    {
    }
}
