namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>The Core context's one-frame events, cleared in this order at the start of every cleanup pass.</summary>
public sealed class CoreCleanupSystems : Feature
{
    public CoreCleanupSystems(Contexts contexts)
    {
        Add(new RemoveChestLootEventCoreSystem(contexts));
        Add(new RemoveTriggerEnterEventCoreSystem(contexts));
        Add(new RemoveTriggerExitEventCoreSystem(contexts));
        Add(new DestroyDestructMarkCoreSystem(contexts));
        Add(new DestroyMonsterLootEventCoreSystem(contexts));
        Add(new RemoveReviveEventCoreSystem(contexts));
    }
}
