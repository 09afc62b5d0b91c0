using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding GameStartEventR at the end of the tick.</summary>
public sealed class DestroyGameStartEventRMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyGameStartEventRMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.GameStartEventR)
    {
    }
}
