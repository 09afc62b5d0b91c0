/*
 * Builds one Feature from the Map context's event cleanup systems, handing each the same Contexts
 * instance, so adding a system for another Map event means adding it to this constructor.
 */
namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>The Map context's one-frame events, cleared in this order after the Core ones.</summary>
public sealed class MapCleanupSystems : Feature
{
    public MapCleanupSystems(Contexts contexts)
    {
        Add(new DestroyGameEndEventMapSystem(contexts));
        Add(new DestroyPlayerExitEventMapSystem(contexts));
        // Takes the TriggedEvent component off its Map entities through the shared
        // RemoveComponentCleanupSystem base, as the SpawnEvent and SpawnHeroEvent systems below do
        // with their own matchers.
        Add(new RemoveTriggedEventMapSystem(contexts));
        Add(new RemoveSpawnEventMapSystem(contexts));
        Add(new DestroySpawnAllEventMapSystem(contexts));
        Add(new RemoveSpawnHeroEventMapSystem(contexts));
        Add(new DestroyMapReadyEventRMapSystem(contexts));
        Add(new DestroyNextLevelEventRMapSystem(contexts));
        Add(new DestroyWaveMapEventRMapSystem(contexts));
        Add(new DestroyGameStartEventRMapSystem(contexts));
        Add(new DestroyRestartChapterEventRMapSystem(contexts));
        Add(new DestroyTutorialCompletedEventMapSystem(contexts));
        Add(new DestroyWaveSpawnEventRMapSystem(contexts));
        Add(new DestroyWaveReadyEventRMapSystem(contexts));
    }
}
