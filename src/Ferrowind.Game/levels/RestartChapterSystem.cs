using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Restarts the chapter from its first level: forgets the level index and asks for the next level.</summary>
public sealed class RestartChapterSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;

    public RestartChapterSystem(MapContext context) : base(context) => _context = context;

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.RestartChapterEventR);

    protected override bool Filter(MapEntity entity) => true;

    protected override void Execute(List<MapEntity> entities)
    {
        _context.RemoveLevelIndexR();
        _context.ReplaceNextLevelEventR(string.Empty);
    }
}
