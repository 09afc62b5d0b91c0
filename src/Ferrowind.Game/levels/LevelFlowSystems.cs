using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Settings.Views;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World;
using R3;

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

    protected override bool Filter(MapEntity entity) => _context.hasWaveMapEventR;

    protected override void Execute(List<MapEntity> entities)
    {
        var n = _context.waveMapEventR.Value;
        var data = _settings.WaveLevelDatas[n];
        _context.ReplaceThemeIndexR(data.Theme);
        _context.ReplaceWaveShortestInterval(WaveTime.FromSeconds(data.ShortestInterval));
        _context.ReplaceDefaultLevelR(data.ObjectLevel);
        _context.ReplaceLevelIndexR(n);
        _context.ReplaceMapLevelIdR(data.Map);
    }
}

/// <summary>Wave time: seconds taken to whole milliseconds, halves away from zero.</summary>
public static class WaveTime
{
    public static TimeSpan FromSeconds(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
}

/// <summary>
/// The wave clock: counts scaled time to whole milliseconds once the level's assets are ready, announces each wave
/// in the first tick strictly past its spawn time, shows spawn markers ahead of the next wave, and jumps ahead to
/// the shortest interval before the next wave when the last monster is gone.
/// </summary>
public sealed class WaveTimerSystem : IExecuteSystem, IDisposable
{
    private readonly MapContext _context;
    private readonly ViewObjectsR _viewObjects;
    private readonly CoreContext _coreContext;
    private readonly CoreIdGenerator _coreId;
    private readonly Group<CoreEntity> _markerGroup;
    private readonly Group<CoreEntity> _monsters;
    private readonly List<MarkerSpawnData> _markers = new();
    private readonly List<CoreEntity> _buffer = new();
    private readonly IDisposable _subscription;
    private TimeSpan _timer;

    public WaveTimerSystem(MapContext context, ViewObjectsR viewObjects, CoreContext coreContext, CoreIdGenerator coreId)
    {
        _context = context;
        _viewObjects = viewObjects;
        _coreContext = coreContext;
        _coreId = coreId;
        _markerGroup = coreContext.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.MarkerType));
        _monsters = coreContext.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Monster));
        _subscription = _monsters.OnEntityRemovedObservable()
            .Subscribe(this, static (_, self) =>
            {
                if (self._monsters.count == 0)
                    self.TryForwardTimer();
            });
    }

    /// <summary>The wave time.</summary>
    public TimeSpan Timer => _timer;

    public void Execute()
    {
        if (!_context.isObjectAssetsReadyR)
            return;
        if (_context.hasNextWaveIndexR)
            _timer += WaveTime.FromSeconds(Time.DeltaTime);
        else
        {
            _timer = TimeSpan.Zero;
            NextWave(0);
        }

        var i = _context.nextWaveIndexR.Value;
        var waves = _context.levelDataR.Value.Waves!;
        if (i >= waves.Length)
            return;
        var next = TimeSpan.FromSeconds(waves[i].SpawnTime);
        if (_timer.TotalSeconds > waves[i].SpawnTime)
        {
            _context.ReplaceWaveSpawnEventR(i);
            NextWave(i + 1);
            next = i + 1 < waves.Length ? TimeSpan.FromSeconds(waves[i + 1].SpawnTime) : TimeSpan.MaxValue;
        }

        var remaining = next - _timer;
        for (var m = _markers.Count - 1; m >= 0; m--)
        {
            var marker = _markers[m];
            if (remaining.TotalSeconds >= _viewObjects.Markers[marker.Type].DurationTime)
                continue;
            var level = _context.levelDataR.Value;
            var position = level.DesignPositionToWorldPosition(marker.X, marker.Y, 0f);
            position.Z *= _context.mapScaleY.Value;
            var entity = _coreContext.CreateEntity();
            entity.AddPosition(position);
            entity.AddRotation(Quaternion.Identity);
            entity.AddMarkerType(marker.Type);
            entity.AddCoreId(_coreId.Next(CoreType.DynamicGpe));
            _markers.RemoveAt(m);
        }
        foreach (var entity in _markerGroup.GetEntities(_buffer))
            entity.ReplaceMarkerTimer(remaining);
    }

    public void Dispose() => _subscription.Dispose();

    private WaveData? NextWave(int n)
    {
        _context.ReplaceNextWaveIndexR(n);
        _markers.Clear();
        foreach (var marker in _markerGroup.GetEntities(_buffer))
            marker.Destroy();
        var waves = _context.levelDataR.Value.Waves!;
        if (n >= waves.Length)
            return null;
        foreach (var item in waves[n].Objects ?? [])
            _markers.Add(new MarkerSpawnData(item.Type, item.X, item.Y));
        return waves[n];
    }

    private void TryForwardTimer()
    {
        if (!_context.hasNextWaveIndexR || !_context.hasLevelDataR || !_context.hasWaveShortestInterval)
            return;
        var waves = _context.levelDataR.Value.Waves!;
        var index = _context.nextWaveIndexR.Value;
        if (index >= waves.Length)
            return;
        var target = TimeSpan.FromSeconds(waves[index].SpawnTime) - _context.waveShortestInterval.Value;
        if (_timer < target)
            _timer = target;
    }
}

/// <summary>An object of the next wave that has no spawn marker yet.</summary>
public readonly record struct MarkerSpawnData(int Type, int X, int Y);

/// <summary>Creates one Core entity per object of the announced wave, then announces the wave as spawned.</summary>
public sealed class WaveSpawnSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly CoreContext _core;
    private readonly CoreIdGenerator _coreId;
    private readonly ViewObjectsR _viewObjects;

    public WaveSpawnSystem(Contexts contexts, CoreIdGenerator coreId, ViewObjectsR viewObjects) : base(contexts.map)
    {
        _context = contexts.map;
        _core = contexts.core;
        _coreId = coreId;
        _viewObjects = viewObjects;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.WaveSpawnEventR);

    protected override bool Filter(MapEntity entity) =>
        _context.hasWaveSpawnEventR && _context.hasLevelDataR && _context.waveSpawnEventR.Value < _context.levelDataR.Value.Waves!.Length;

    protected override void Execute(List<MapEntity> entities)
    {
        var w = _context.waveSpawnEventR.Value;
        var level = _context.levelDataR.Value;
        var scale = _context.hasMapScaleY ? _context.mapScaleY.Value : LevelFactory.ScaleY;
        foreach (var item in level.Waves![w].Objects ?? [])
        {
            var position = level.DesignPositionToWorldPosition(item.X, item.Y, 0f);
            position.Z *= scale;
            var entity = _core.CreateEntity();
            entity.AddPosition(position);
            entity.AddRotation(Quaternion.Identity);
            entity.AddLevel(item.Level < 0 ? _context.defaultLevelR.Value : item.Level);
            entity.AddObjectType(item.Type);
            entity.isObjectR = true;
            entity.isMonster = _viewObjects.Types[item.Type] == ObjectDesignType.Monster;
            entity.AddCoreId(_coreId.Next(CoreType.StaticMonster));
        }
        _context.ReplaceWaveReadyEventR(w);
    }
}

/// <summary>
/// Sets the level-completed flag the moment no monster is left and no wave is still to come: when a monster
/// leaves the monster group, or when a wave has spawned. Monsters destroyed by a tear-down complete nothing.
/// </summary>
public sealed class LevelCompletedSystem : ITearDownSystem, IDisposable
{
    private readonly MapContext _map;
    private readonly IResourceDestroyerR _destroyer;
    private readonly Group<CoreEntity> _monsters;
    private readonly CompositeDisposable _watch = new();

    public LevelCompletedSystem(Contexts contexts, IResourceDestroyerR destroyer)
    {
        _map = contexts.map;
        _destroyer = destroyer;
        _monsters = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.CoreId));
        _monsters.OnEntityRemovedObservable().Subscribe(this, static (_, self) => self.Check()).AddTo(_watch);
        _map.GetGroup(MapMatcher.WaveReadyEventR).OnEntityAddedObservable().Subscribe(this, static (_, self) => self.Check()).AddTo(_watch);
    }

    public void TearDown() => _watch.Dispose();

    public void Dispose() => _watch.Dispose();

    private void Check()
    {
        if (_monsters.count > 0 || _destroyer.IsTearingDown)
            return;
        var next = _map.hasNextWaveIndexR ? _map.nextWaveIndexR.Value : int.MaxValue;
        if (!_map.hasLevelDataR || next >= _map.levelDataR.Value.Waves!.Length)
            _map.isLevelCompleted = true;
    }
}

/// <summary>Acts at its next execute once the level-completed flag has been set.</summary>
public abstract class LevelCompletedReactiveSystem : ReactiveSystem<MapEntity>
{
    protected LevelCompletedReactiveSystem(MapContext context) : base(context) => Context = context;

    protected MapContext Context { get; }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.LevelCompleted);

    protected override bool Filter(MapEntity entity) => true;
}

/// <summary>Ends an adventure or tutorial run when its level is completed (switched off in survive runs).</summary>
public sealed class EndWaveMapSystem(MapContext context) : LevelCompletedReactiveSystem(context)
{
    protected override void Execute(List<MapEntity> entities) => Context.ReplaceGameEndEvent(0);
}

/// <summary>Raises the tutorial-completed event when the tutorial's level is completed.</summary>
public sealed class TutorialCompleteSystem(MapContext context) : LevelCompletedReactiveSystem(context)
{
    protected override void Execute(List<MapEntity> entities) => Context.ReplaceTutorialCompletedEvent(0);
}

/// <summary>A tutorial hero that falls is revived, and the chapter's restart is requested.</summary>
public sealed class TutorialRestartSystem : ReactiveSystem<CoreEntity>
{
    private readonly MapContext _map;
    private readonly Profile.Records.PlayerData _player;

    public TutorialRestartSystem(Contexts contexts, Profile.Records.PlayerData player) : base(contexts.core)
    {
        _map = contexts.map;
        _player = player;
    }

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
        context.CreateCollector(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId, CoreMatcher.Hp));

    protected override bool Filter(CoreEntity entity) => entity.hasHp && entity.hp.Value < 1 && !_player.TutorialCompleted;

    protected override void Execute(List<CoreEntity> entities)
    {
        _map.ReplaceRestartChapterEventR(0);
        foreach (var hero in entities)
            hero.ReplaceReviveEvent(0);
    }
}

/// <summary>
/// The chapter's next level on a next-level event with an empty name: drawn by weight among the next entry's
/// candidates after the current level is torn down; past the chapter's last entry the game ends instead.
/// </summary>
public sealed class RandomNextLevelSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly MapSettingR _settings;
    private readonly IRandom _random;
    private readonly IResourceDestroyerR _destroyer;

    public RandomNextLevelSystem(MapContext context, MapSettingR settings, IRandom random, IResourceDestroyerR destroyer) : base(context)
    {
        _context = context;
        _settings = settings;
        _random = random;
        _destroyer = destroyer;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.NextLevelEventR);

    protected override bool Filter(MapEntity entity) => !_context.hasNextLevelEventR || string.IsNullOrEmpty(_context.nextLevelEventR.Value);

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

internal static class ChapterFlow
{
    /// <summary>After a teardown: the level is not completed, its assets are no longer ready and its waves start again from 0.</summary>
    public static void ClearLevelState(MapContext context)
    {
        context.isLevelCompleted = false;
        context.isObjectAssetsReadyR = false;
        if (context.hasNextWaveIndexR)
            context.RemoveNextWaveIndexR();
    }
}
