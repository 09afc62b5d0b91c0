using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding GameEndEvent at the end of the tick.</summary>
public sealed class DestroyGameEndEventMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyGameEndEventMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.GameEndEvent)
    {
    }
}
