using Ferrowind.Ecs.Matchers;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Standing breakable gameplay elements spawn when the map loads.</summary>
public sealed class GpeGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners => MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.GpeSpawner);
}
