using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities.Cleanup;

/// <summary>Destroys every Core entity holding MonsterLootEvent at the end of the tick.</summary>
public sealed class DestroyMonsterLootEventCoreSystem : DestroyEntityCleanupSystem<CoreEntity>
{
    public DestroyMonsterLootEventCoreSystem(Contexts contexts)
        : base(contexts.core, CoreMatcher.MonsterLootEvent)
    {
    }
}
