using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding NextLevelEventR at the end of the tick.</summary>
public sealed class DestroyNextLevelEventRMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyNextLevelEventRMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.NextLevelEventR)
    {
    }
}
