using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding MapReadyEventR at the end of the tick.</summary>
public sealed class DestroyMapReadyEventRMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyMapReadyEventRMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.MapReadyEventR)
    {
    }
}
