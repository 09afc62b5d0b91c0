using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding PlayerExitEvent at the end of the tick.</summary>
public sealed class DestroyPlayerExitEventMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyPlayerExitEventMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.PlayerExitEvent)
    {
    }
}
