using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>A level-portal element that receives a spawn event requests the next level of the older map model, once per batch.</summary>
public sealed class PortalTriggerSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _map;

    public PortalTriggerSystem(MapContext map) : base(map) => _map = map;

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
        context.CreateCollector(MapMatcher.AllOf(MapMatcher.LevelPortalTrigger, MapMatcher.SpawnEvent));

    protected override bool Filter(MapEntity entity) => entity.isLevelPortalTrigger && entity.hasSpawnEvent;

    protected override void Execute(List<MapEntity> entities) => _map.ReplaceNextLevelEvent(0);
}
