using System.Numerics;
using Ferrowind.Ecs;

namespace Ferrowind.Game.Entities;

// Monster loot is raised per drop rather than kept unique: two monsters dying in one tick must give two
// drops, not one drop with the later monster's values.
public sealed partial class CoreContext
{
    /// <summary>Whether any monster dropped loot this tick.</summary>
    public bool hasMonsterLootEvent => GetGroup(CoreMatcher.MonsterLootEvent).count > 0;

    /// <summary>Raises one loot drop on a holder entity of its own; the cleanup destroys the holder.</summary>
    public CoreEntity ReplaceMonsterLootEvent(Vector3 newPosition, int[]? newItemsAlreadyGot)
    {
        var entity = CreateEntity();
        entity.AddMonsterLootEvent(newPosition, newItemsAlreadyGot);
        return entity;
    }

    /// <summary>
    /// Refuses the loot event on any entity but a holder of its own: the cleanup destroys whatever carries
    /// it, so a monster given the event would be destroyed with it.
    /// </summary>
    internal void GuardMonsterLootHolders() =>
        GetGroup(CoreMatcher.MonsterLootEvent).OnEntityAdded += static (_, entity, index, _) =>
        {
            if (entity.componentCount == 1) return;
            entity.RemoveComponent(index);
            throw new EcsException(
                "Cannot add MonsterLootEvent to " + entity + ": it carries other components, and the end-of-tick cleanup destroys every holder of this event.",
                "Raise loot with context.ReplaceMonsterLootEvent(position, items), which makes a holder entity of its own.");
        };
}
