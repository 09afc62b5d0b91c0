/*
 * Follows a run through the view models' streams and writes its log lines. Started opens a run and
 * resets the counters, LevelReady and Died update them, and Ended closes the run. The _running
 * flag allows one end line per start. Since OnGameEnd covers only a completed last level, Started
 * and Dispose also close a run that is still open.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Game.App;

/// <summary>
/// One line in the log for each run's start (mode, level, hero, seed) and end (why, time, levels cleared), each
/// level the run changes to and each death of the hero, so that a player's report can be read from the log.
/// </summary>
public sealed class RunLog : IInitializable, IDisposable
{
    private readonly GameLaunch _launch;
    private readonly MainViewModelR _main;
    private readonly HeroViewModelR _hero;
    private readonly PlayerData _player;
    private readonly MapContext _map;
    private readonly MapSettingR _settings;
    private readonly CompositeDisposable _subscriptions = new();
    private bool _running;
    private float _startedAt;
    private int _levels;
    private int _deaths;

    public RunLog(GameLaunch launch, MainViewModelR main, HeroViewModelR hero, PlayerData player, MapContext map, MapSettingR settings)
    {
        _settings = settings;
        _map = map;
        _launch = launch;
        _main = main;
        _hero = hero;
        _player = player;
    }

    public void Initialize()
    {
        _main.OnGameStart.Subscribe(this, static (_, self) => self.Started()).AddTo(_subscriptions);
        _main.OnMapReady.Subscribe(this, static (_, self) => self.LevelReady()).AddTo(_subscriptions);
        _main.OnGameEnd.Subscribe(this, static (_, self) => self.Ended("its last level was completed")).AddTo(_subscriptions);
        // Only a rise is a death; a fall, such as a reset from 2 to 0, is ignored.
        _hero.OnDeadCountChanged.Where(static c => c.New > c.Old).Subscribe(this, static (c, self) => self.Died(c.New)).AddTo(_subscriptions);
        // The player's road may have started its run (the tutorial) as the main view model was set up.
        if (_map.hasGameStartEventR) Started();
    }

    public void Dispose()
    {
        if (_running) Ended("the game scene closed");
        _subscriptions.Dispose();
    }

    private void Started()
    {
        // The old run must be closed before the next line resets the counters its end line reads.
        // More than one death marks the last one as final.
        if (_running) Ended(_deaths > 1 ? "the hero's final death" : "a new run started");
        (_running, _startedAt, _levels, _deaths) = (true, Time.RealtimeSinceStartup, 0, 0);
        var chapter = _map.hasChapterIndexR ? _map.chapterIndexR.Value : 0;
        // A launch level of 5 outside adventure mode in chapter 2 reads "chapter 2 from level 5".
        // Without a launch level, chapter 0, which also stands in for a missing chapter, reads
        // "tutorial".
        var mode = _launch.Level is { } level
            ? _launch.IsAdventure(_settings) ? $"adventure level {level}" : $"chapter {chapter} from level {level}"
            : chapter == 0 ? "tutorial" : $"chapter {chapter}";
        // The launch's hero wins; otherwise the saved skin number is taken as the object type.
        var hero = _launch.HeroType ?? (ObjectType)_player.Skin;
        EngineLog.Info("run", $"Run started: {mode}, hero {hero}, seed {_launch.Seed?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}.");
    }

    private void LevelReady()
    {
        // Counts the levels made ready in this run, including the current one, whatever index the
        // map gives them.
        _levels++;
        var index = _map.hasLevelIndexR ? _map.levelIndexR.Value : 0;
        var name = _map.hasMapLevelIdR ? _map.mapLevelIdR.Value : "?";
        EngineLog.Info("run", $"Level {index} ready: {name}.");
    }

    private void Died(int deaths)
    {
        _deaths = deaths;
        EngineLog.Info("run", $"The hero died (death {deaths} of the run).");
    }

    private void Ended(string why)
    {
        if (!_running) return;
        _running = false;
        // The latest level counts only once completed: 3 levels ready give 2 cleared, or 3 if the
        // last is done. Max keeps a run with no ready level at 0 instead of -1.
        var cleared = Math.Max(0, _levels - 1) + (_map.isLevelCompleted ? 1 : 0);
        EngineLog.Info("run", $"Run ended: {why}, after {Time.RealtimeSinceStartup - _startedAt:0.0} s, {cleared} levels cleared.");
    }
}
