using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The chapter's next level on a next-level event with an empty name: drawn by weight among the next entry's
/// candidates after the current level is torn down; past the chapter's last entry the game ends instead. In a run
/// whose level completion ends it (adventure and tutorial runs, while <see cref="EndWaveMapSystem"/> is on), the
/// completed level's portal leads nowhere: the run is over, its result stands and no other level is laid out behind it.
/// </summary>
public sealed class RandomNextLevelSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly MapSettingR _settings;
    private readonly IRandom _random;
    private readonly IResourceDestroyerR _destroyer;
    private readonly EndWaveMapSystem? _runEnd;

    public RandomNextLevelSystem(MapContext context, MapSettingR settings, IRandom random, IResourceDestroyerR destroyer, EndWaveMapSystem? runEnd) : base(context)
    {
        _context = context;
        _runEnd = runEnd;
        _settings = settings;
        _random = random;
        _destroyer = destroyer;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.NextLevelEventR);

    protected override bool Filter(MapEntity entity) =>
        (!_context.hasNextLevelEventR || string.IsNullOrEmpty(_context.nextLevelEventR.Value))
        && !(_context.isLevelCompleted && _runEnd is { IsActive: true });

    protected override void Execute(List<MapEntity> entities)
    {
        var chapter = _settings.MapDatas[_context.chapterIndexR.Value];
        var next = _context.hasLevelIndexR ? _context.levelIndexR.Value + 1 : 0;
        if (next >= chapter.Length)
        {
            _context.ReplaceGameEndEvent(0);
            return;
        }
        var entry = chapter[next];
        var name = entry.Levels[_random.RandomByNormalizedWeight(entry.NormalizedWeights)];
        _destroyer.DestroyLevel();
        ChapterFlow.ClearLevelState(_context);
        _context.ReplaceThemeIndexR(entry.Theme);
        _context.ReplaceDefaultLevelR(entry.DefaultLevel);
        _context.ReplaceLevelIndexR(next);
        _context.ReplaceMapLevelIdR(name);
    }
}
