using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Core entity holding DestructMark at the end of the tick.</summary>
public sealed class DestroyDestructMarkCoreSystem : DestroyEntityCleanupSystem<CoreEntity>
{
    public DestroyDestructMarkCoreSystem(Contexts contexts)
        : base(contexts.core, CoreMatcher.DestructMark)
    {
    }
}
