using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Removes ChestLootEvent from every Core entity at the end of the tick.</summary>
public sealed class RemoveChestLootEventCoreSystem : RemoveComponentCleanupSystem<CoreEntity>
{
    public RemoveChestLootEventCoreSystem(Contexts contexts)
        : base(contexts.core, CoreMatcher.ChestLootEvent)
    {
    }
}
