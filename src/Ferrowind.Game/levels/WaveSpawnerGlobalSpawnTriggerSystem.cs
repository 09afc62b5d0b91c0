using Ferrowind.Ecs.Matchers;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Guard-defence wave spawners spawn when the map loads.</summary>
public sealed class WaveSpawnerGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners => MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.WaveSpawnerSpawner);
}
