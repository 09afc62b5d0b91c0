using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Removes ReviveEvent from every Core entity at the end of the tick.</summary>
public sealed class RemoveReviveEventCoreSystem : RemoveComponentCleanupSystem<CoreEntity>
{
    public RemoveReviveEventCoreSystem(Contexts contexts)
        : base(contexts.core, CoreMatcher.ReviveEvent)
    {
    }
}
