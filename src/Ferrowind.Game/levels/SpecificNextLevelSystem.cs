using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Loads the level named by a next-level event, with the current theme, default level and index; like the chapter's
/// next level it starts uncompleted.
/// </summary>
public sealed class SpecificNextLevelSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly IResourceDestroyerR _destroyer;

    public SpecificNextLevelSystem(MapContext context, IResourceDestroyerR destroyer) : base(context)
    {
        _context = context;
        _destroyer = destroyer;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.NextLevelEventR);

    protected override bool Filter(MapEntity entity) => _context.hasNextLevelEventR && !string.IsNullOrEmpty(_context.nextLevelEventR.Value);

    protected override void Execute(List<MapEntity> entities)
    {
        _destroyer.DestroyLevel();
        ChapterFlow.ClearLevelState(_context);
        _context.ReplaceMapLevelIdR(_context.nextLevelEventR.Value);
    }
}
