using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Removes TriggerExitEvent from every Core entity at the end of the tick.</summary>
public sealed class RemoveTriggerExitEventCoreSystem : RemoveComponentCleanupSystem<CoreEntity>
{
    public RemoveTriggerExitEventCoreSystem(Contexts contexts)
        : base(contexts.core, CoreMatcher.TriggerExitEvent)
    {
    }
}
