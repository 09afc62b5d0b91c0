using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Hands the signal sent to all (a boss died) to every spawner with a filter; the filters decide who spawns.</summary>
public sealed class SignalSpawnAllSystem : ReactiveSystem<MapEntity>
{
    private readonly Group<MapEntity> _spawners;

    public SignalSpawnAllSystem(MapContext map) : base(map) =>
        _spawners = map.GetGroup(MapMatcher.AllOf(MapMatcher.Spawner, MapMatcher.SignalFilter));

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.SpawnAllEvent);

    protected override bool Filter(MapEntity entity) => true;

    protected override void Execute(List<MapEntity> entities)
    {
        if (!entities[0].hasSpawnAllEvent) return;
        var signal = entities[0].spawnAllEvent.Signal;
        foreach (var spawner in _spawners.GetEntities())
            spawner.ReplaceSpawnEvent(signal);
    }
}
