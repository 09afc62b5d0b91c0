/*
 * Turns a wave-map event into the map state that describes the chosen wave level, copying one
 * settings entry into the map context.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>An adventure or tutorial start: the chosen wave level's theme, interval, default level, index and level id.</summary>
public sealed class StartWaveMapSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly MapSettingR _settings;

    public StartWaveMapSystem(MapContext context, MapSettingR settings) : base(context)
    {
        _context = context;
        _settings = settings;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.WaveMapEventR);

    /// <summary>
    /// Execute reads the event from the context, not from the collected entity, so its presence is
    /// checked there.
    /// </summary>
    protected override bool Filter(MapEntity entity) => _context.hasWaveMapEventR;

    protected override void Execute(List<MapEntity> entities)
    {
        // The number serves twice: 3 picks the entry at index 3 and is also stored as the level
        // index.
        var n = _context.waveMapEventR.Value;
        var data = _settings.WaveLevelDatas[n];
        _context.ReplaceThemeIndexR(data.Theme);
        _context.ReplaceWaveShortestInterval(WaveTime.FromSeconds(data.ShortestInterval));
        _context.ReplaceDefaultLevelR(data.ObjectLevel);
        _context.ReplaceLevelIndexR(n);
        // Written last, so whatever reacts to the new level id finds the values above already set.
        _context.ReplaceMapLevelIdR(data.Map);
    }
}
