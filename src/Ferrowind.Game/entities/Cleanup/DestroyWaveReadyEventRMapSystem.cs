using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding WaveReadyEventR at the end of the tick.</summary>
public sealed class DestroyWaveReadyEventRMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyWaveReadyEventRMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.WaveReadyEventR)
    {
    }
}
