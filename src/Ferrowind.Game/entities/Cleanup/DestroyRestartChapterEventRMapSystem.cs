using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Map entity holding RestartChapterEventR at the end of the tick.</summary>
public sealed class DestroyRestartChapterEventRMapSystem : DestroyEntityCleanupSystem<MapEntity>
{
    public DestroyRestartChapterEventRMapSystem(Contexts contexts)
        : base(contexts.map, MapMatcher.RestartChapterEventR)
    {
    }
}
