using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Signals "map loaded" to every spawner of one kind as it appears, so the map's standing spawns happen.</summary>
public abstract class GlobalSpawnTriggerSystem : ReactiveSystem<MapEntity>
{
    protected GlobalSpawnTriggerSystem(MapContext map) : base(map)
    {
    }

    /// <summary>The spawners of this system's kind.</summary>
    protected abstract IMatcher<MapEntity> Spawners { get; }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(Spawners);

    protected override bool Filter(MapEntity entity) => entity.hasSpawner;

    protected override void Execute(List<MapEntity> entities)
    {
        foreach (var spawner in entities)
            spawner.ReplaceSpawnEvent(SpawnSignal.MapLoaded);
    }
}
