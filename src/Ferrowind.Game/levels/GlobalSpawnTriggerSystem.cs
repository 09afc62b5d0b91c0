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

/// <summary>Standing breakable gameplay elements spawn when the map loads.</summary>
public sealed class GpeGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners => MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.GpeSpawner);
}

/// <summary>The guarded object spawns when the map loads.</summary>
public sealed class GuardGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners => MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.GuardSpawner);
}

/// <summary>Guard-defence wave spawners spawn when the map loads.</summary>
public sealed class WaveSpawnerGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners => MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.WaveSpawnerSpawner);
}

/// <summary>Monsters spawn when the map loads, except those a trigger holds back.</summary>
public sealed class MonsterGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners =>
        MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.MonsterSpawner).NoneOf(MapMatcher.LinkedMapTrigger);

    protected override bool Filter(MapEntity entity) => entity.hasSpawner && !entity.hasLinkedMapTrigger;
}
