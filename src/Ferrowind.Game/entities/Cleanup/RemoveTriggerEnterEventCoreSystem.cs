using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Removes TriggerEnterEvent from every Core entity at the end of the tick.</summary>
public sealed class RemoveTriggerEnterEventCoreSystem : RemoveComponentCleanupSystem<CoreEntity>
{
    public RemoveTriggerEnterEventCoreSystem(Contexts contexts)
        : base(contexts.core, CoreMatcher.TriggerEnterEvent)
    {
    }
}
