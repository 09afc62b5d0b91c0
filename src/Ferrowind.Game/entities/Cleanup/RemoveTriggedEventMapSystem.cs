using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Removes TriggedEvent from every Map entity at the end of the tick.</summary>
public sealed class RemoveTriggedEventMapSystem : RemoveComponentCleanupSystem<MapEntity>
{
    public RemoveTriggedEventMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.TriggedEvent)
    {
    }
}
