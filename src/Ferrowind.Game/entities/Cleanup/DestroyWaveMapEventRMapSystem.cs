using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding WaveMapEventR at the end of the tick.</summary>
public sealed class DestroyWaveMapEventRMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyWaveMapEventRMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.WaveMapEventR)
    {
    }
}
