using System.Numerics;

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
}
