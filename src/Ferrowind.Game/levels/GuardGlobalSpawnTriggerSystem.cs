using Ferrowind.Ecs.Matchers;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>The guarded object spawns when the map loads.</summary>
public sealed class GuardGlobalSpawnTriggerSystem(MapContext map) : GlobalSpawnTriggerSystem(map)
{
    protected override IMatcher<MapEntity> Spawners => MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.GuardSpawner);
}
