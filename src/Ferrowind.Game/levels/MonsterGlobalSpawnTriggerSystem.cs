using Ferrowind.Ecs.Matchers;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Monsters spawn when the map loads, except those a trigger holds back.</summary>
public sealed class MonsterGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners =>
        MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.MonsterSpawner).NoneOf(MapMatcher.LinkedMapTrigger);

    protected override bool Filter(MapEntity entity) => entity.hasSpawner && !entity.hasLinkedMapTrigger;
}
