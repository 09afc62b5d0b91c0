using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Builds the level whose id was set, once per tick, with the last id and the current theme.</summary>
public sealed class LevelMapSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly ILevelFactory _factory;

    public LevelMapSystem(MapContext context, ILevelFactory factory) : base(context)
    {
        _context = context;
        _factory = factory;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.MapLevelIdR);

    protected override bool Filter(MapEntity entity) => entity.hasMapLevelIdR;

    protected override void Execute(List<MapEntity> entities) =>
        _factory.Create(_context.mapLevelIdR.Value ?? string.Empty, _context.themeIndexR.Value);
}
