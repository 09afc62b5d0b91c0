using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding TutorialCompletedEvent at the end of the tick.</summary>
public sealed class DestroyTutorialCompletedEventMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyTutorialCompletedEventMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.TutorialCompletedEvent)
    {
    }
}
