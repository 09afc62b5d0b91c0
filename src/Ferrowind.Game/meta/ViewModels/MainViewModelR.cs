using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// Where a run begins and ends: the tutorial or the main menu at start, the entry checks of adventure (hero level)
/// and survive (energy) runs with the scene's pre-start tasks, the level-flow events that build the first level,
/// and at the end the best result, the banked gold, meat and experience, one use of every talent and the
/// teardown. It holds the pauses it was asked for, and turns the Map context's run events into streams.
/// </summary>
public sealed class MainViewModelR : IInitializable, IDisposable
{
    private readonly MapContext _map;
    private readonly IResourceDestroyerR _destroyer;
    private readonly PlayerData _player;
    private readonly GameSettingR _game;
    private readonly TalentData _talents;
    private readonly MapSettingR _mapSetting;
    private readonly IReactiveSystem _tutorialRestart;
    private readonly IReactiveSystem _tutorialComplete;
    private readonly IconSpriteSetting _icons;
    private readonly IReactiveSystem _endWaveMap;
    private readonly HeroUpgradeSetting _heroUpgrade;
    private readonly ExtraEnergyPopupFactory _extraEnergyPopups;
    private readonly RunRoad _road;
    private readonly Group<CoreEntity> _heros;
    private readonly BehaviorSubject<bool?> _tutorialSubject = new(null);
    private readonly CompositeDisposable _subscriptions = new();
    private int _pauses;
    private bool _startPending;

    /// <param name="store">
    /// The profile store: asked for here so that it has filled the profile records before this view model reads
    /// the best wave level, whatever else the container made first.
    /// </param>
    public MainViewModelR(MapContext map, IResourceDestroyerR destroyer, CoreContext core, PlayerData player, GameSettingR game,
        TalentData talents, MapSettingR mapSetting, TutorialRestartSystem tutorialRestart, TutorialCompleteSystem tutorialComplete,
        IconSpriteSetting icons, EndWaveMapSystem endWaveMap, HeroUpgradeSetting heroUpgrade, ExtraEnergyPopupFactory extraEnergyPopups,
        IPlayerPreferences store, RunRoad road = RunRoad.Menu)
    {
        _ = store;
        _map = map;
        _destroyer = destroyer;
        _player = player;
        _game = game;
        _talents = talents;
        _mapSetting = mapSetting;
        _tutorialRestart = tutorialRestart;
        _tutorialComplete = tutorialComplete;
        _icons = icons;
        _endWaveMap = endWaveMap;
        _heroUpgrade = heroUpgrade;
        _extraEnergyPopups = extraEnergyPopups;
        _road = road;
        _heros = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId));

        OnGameStart = Raised(MapMatcher.GameStartEventR);
        OnGameEnd = Raised(MapMatcher.GameEndEvent);
        OnNextLevel = Raised(MapMatcher.NextLevelEventR);
        OnMapReady = Raised(MapMatcher.MapReadyEventR);
        OnPlayerExit = Raised(MapMatcher.PlayerExitEvent).Select(this, static (_, self) => (self.GameStartCoin, self._player.Coin));
        OnTutorialCompleted = Raised(MapMatcher.TutorialCompletedEvent).Take(1);
        OnTutorial = _tutorialSubject.Where(static done => done == false).AsUnitObservable();
        OnMainMenu = _tutorialSubject.Where(static done => done == true).AsUnitObservable();
        WaveLevelIndex = NextWaveLevel;
    }

    /// <summary>The profile's coins when the current adventure or survive run started; 0 before the first.</summary>
    public int GameStartCoin { get; set; }

    /// <summary>The wave level the next adventure run plays.</summary>
    public int WaveLevelIndex { get; set; }

    /// <summary>Tasks every survive run waits for, each a stream that completes when its task is done.</summary>
    public List<Func<Observable<Unit>>> PreSurviveTasks { get; } = new();

    /// <summary>Tasks every adventure run waits for.</summary>
    public List<Func<Observable<Unit>>> PreAdventureTasks { get; } = new();

    public Observable<Unit> OnGameStart { get; }

    public Observable<Unit> OnGameEnd { get; }

    public Observable<Unit> OnNextLevel { get; }

    public Observable<Unit> OnMapReady { get; }

    /// <summary>(coins at the run's start, coins after banking) as each run is left.</summary>
    public Observable<(int StartCoin, int Coin)> OnPlayerExit { get; }

    /// <summary>The first completion of the tutorial, then the stream ends.</summary>
    public Observable<Unit> OnTutorialCompleted { get; }

    /// <summary>The start found the tutorial not completed (replayed to late subscribers).</summary>
    public Observable<Unit> OnTutorial { get; }

    /// <summary>The start found the tutorial completed (replayed to late subscribers).</summary>
    public Observable<Unit> OnMainMenu { get; }

    public bool IsTutorialCompleted => _player.TutorialCompleted;

    /// <summary>The level index of the run, or -1 before it has one.</summary>
    public int CurrentLevel => _map.hasLevelIndexR ? _map.levelIndexR.Value : -1;

    public int WaveLevelCount => _mapSetting.WaveLevelDatas.Length;

    /// <summary>The wave level after the best one cleared, never past the last.</summary>
    public int NextWaveLevel => Math.Min(_player.BestWaveLevel + 1, WaveLevelCount - 1);

    /// <summary>Whether an accepted start is still waiting for its pre-start tasks.</summary>
    public bool IsStartPending => _startPending;

    /// <summary>Pauses this view model holds (each restores what was running before it).</summary>
    public int PauseCount => _pauses;

    public void Initialize()
    {
        // A development launch starts its own run and shows no front end.
        if (_road == RunRoad.Direct)
            return;
        var completed = _player.TutorialCompleted;
        _tutorialSubject.OnNext(completed);
        if (completed)
            return;
        _tutorialRestart.Activate();
        _tutorialComplete.Activate();
        _endWaveMap.Activate();
        ChooseChapter(0);
        _map.ReplaceGameStartEventR(0);
        _map.ReplaceWaveMapEventR(0);
        OnTutorialCompleted.Subscribe(this, static (_, self) => self._player.TutorialCompleted = true).AddTo(_subscriptions);
    }

    /// <summary>
    /// One value: false below the wave level's unlock level (nothing runs), else, once subscribed and once every
    /// pre-start task has completed, true as the run starts.
    /// </summary>
    public Observable<bool> TryPlayAdventureGame()
    {
        var heroLevel = _heroUpgrade.GetLevelByExp(_player.Exp, 0, 0);
        if (heroLevel < UnlockLevel() || _startPending)
            return Observable.Return(false);
        return AfterTasks(PreAdventureTasks, static self => self.StartAdventureGame());
    }

    /// <summary>
    /// One value: short of energy, the extra-energy popup opens and, when it closes, what it granted is added and
    /// false follows; otherwise, once subscribed and once the pre-start tasks have completed, the run's energy is
    /// taken, the run starts and true follows. A second request while a start waits is refused.
    /// </summary>
    public Observable<bool> TryPlaySurviveGame()
    {
        if (_startPending)
            return Observable.Return(false);
        if (_player.EnergyPoint < _game.EnergyPointPerRound)
        {
            var popup = _extraEnergyPopups.Create();
            popup.Show();
            return popup.Result.DefaultIfEmpty(0).Select(this, static (granted, self) =>
            {
                self._player.EnergyPoint += granted;
                return false;
            });
        }
        return AfterTasks(PreSurviveTasks, static self =>
        {
            // The energy goes when the run really starts, not when it was asked for.
            self._player.EnergyPoint -= self._game.EnergyPointPerRound;
            self.StartSurviveGame();
        });
    }

    private Observable<bool> AfterTasks(List<Func<Observable<Unit>>> tasks, Action<MainViewModelR> start) =>
        Observable.Defer(() =>
        {
            if (_startPending)
                return Observable.Return(false);
            _startPending = true;
            var all = tasks.Count == 0 ? Observable.Empty<Unit>() : Observable.Merge(tasks.Select(static task => task()).ToArray());
            return all.Where(static _ => false).Select(static _ => true)
                .Concat(Observable.Defer(() =>
                {
                    _startPending = false;
                    start(this);
                    return Observable.Return(true);
                }))
                .Do(onErrorResume: _ => _startPending = false, onDispose: () => _startPending = false);
        });

    /// <summary>An adventure run of <see cref="WaveLevelIndex"/>, at once: completing its level ends it.</summary>
    public void StartAdventureGame() => StartAdventureGame(WaveLevelIndex);

    /// <summary>An adventure run of the wave level, at once (the development launch names its level).</summary>
    public void StartAdventureGame(int waveLevel)
    {
        BeginRun(adventure: true);
        _map.ReplaceWaveMapEventR(waveLevel);
    }

    /// <summary>A survive run, at once: the chapter's first level drawn by weight, level after level through the portals.</summary>
    public void StartSurviveGame()
    {
        BeginRun(adventure: false, chapter: 1);
        _map.ReplaceNextLevelEventR(string.Empty);
    }

    /// <summary>
    /// A survive run that begins on the named level file (a development launch's level): at the level's first place
    /// in the survive chapters, with that entry's theme, default level and index, and on through the chapter from
    /// there. A file no chapter lists plays at the first place of chapter 1.
    /// </summary>
    public void StartSurviveGame(string level)
    {
        var (chapter, index) = SurvivePlaceOf(level);
        BeginRun(adventure: false, chapter);
        if (_mapSetting.MapDatas.Length > chapter && _mapSetting.MapDatas[chapter].Length > index)
        {
            var entry = _mapSetting.MapDatas[chapter][index];
            _map.ReplaceThemeIndexR(entry.Theme);
            _map.ReplaceDefaultLevelR(entry.DefaultLevel);
        }
        _map.ReplaceLevelIndexR(index);
        _map.ReplaceNextLevelEventR(level);
    }

    /// <summary>The first (chapter, entry index) of the survive chapters (1 on) that lists the level; (1, 0) when none does.</summary>
    public (int Chapter, int Index) SurvivePlaceOf(string level)
    {
        for (var chapter = 1; chapter < _mapSetting.MapDatas.Length; chapter++)
            for (var index = 0; index < _mapSetting.MapDatas[chapter].Length; index++)
                if (Array.IndexOf(_mapSetting.MapDatas[chapter][index].Levels, level) >= 0)
                    return (chapter, index);
        return (1, 0);
    }

    /// <summary>True from the start of an adventure run until the next run starts.</summary>
    public bool IsAdventureRun { get; private set; }

    private void BeginRun(bool adventure, int chapter = 1)
    {
        IsAdventureRun = adventure;
        _map.isLevelCompleted = false;
        _tutorialRestart.Deactivate();
        _tutorialComplete.Deactivate();
        if (adventure)
            _endWaveMap.Activate();
        else
            _endWaveMap.Deactivate();
        GameStartCoin = _player.Coin;
        ChooseChapter(chapter);
        _map.ReplaceGameStartEventR(0);
    }

    public void ChooseChapter(int chapter) => _map.ReplaceChapterIndexR(chapter);

    /// <summary>Records a completed wave level that beats the best, then leaves the run.</summary>
    public void EndAdventureGame()
    {
        if (_map.isLevelCompleted && _map.hasLevelIndexR && _map.levelIndexR.Value > _player.BestWaveLevel)
        {
            _player.BestWaveLevel = _map.levelIndexR.Value;
            WaveLevelIndex = NextWaveLevel;
        }
        EndGame();
    }

    /// <summary>Records the chapter's last completed level when it is a best, then leaves the run.</summary>
    public void EndSurviveGame()
    {
        // A run left before it reached its first level has nothing to record.
        if (_map.hasLevelIndexR)
        {
            var chapter = _map.hasChapterIndexR ? _map.chapterIndexR.Value : 0;
            var level = _map.levelIndexR.Value - (_map.isLevelCompleted ? 0 : 1);
            if (_player.IsBestRecord(chapter, level))
            {
                _player.BestChapter = chapter;
                _player.BestLevel = level;
            }
        }
        EndGame();
    }

    private void EndGame()
    {
        var hero = _heros.count == 1 ? _heros.GetSingleEntity() : null;
        _player.Coin += Math.Max(0, hero is { hasGoldR: true } ? hero.goldR.Value : 0);
        _player.Meat += Math.Max(0, hero is { hasMeatR: true } ? hero.meatR.Value : 0);
        _player.Exp = Math.Max(_player.Exp, hero is { hasExpR: true } ? hero.expR.Value : 0);
        _talents.ConsumeOneTime();
        _map.ReplacePlayerExitEvent(0);
        _destroyer.DestroyGame();
        while (_pauses > 0)
            Resume();
    }

    /// <summary>Stops game time; each pause is ended by one <see cref="Resume"/>, the last one restoring the time from before the first.</summary>
    public void Pause()
    {
        _pauses++;
        WorldManager.Instance.TimeManager?.PauseGame();
    }

    /// <summary>Ends the latest pause this view model holds; nothing without one.</summary>
    public void Resume()
    {
        if (_pauses == 0)
            return;
        _pauses--;
        WorldManager.Instance.TimeManager?.UnpauseGame();
    }

    /// <summary>The unlock level of the wave level (clamped into the list).</summary>
    public int UnlockLevel(int waveLevelIndex) =>
        WaveLevelCount == 0 ? 0 : _mapSetting.WaveLevelDatas[Math.Clamp(waveLevelIndex, 0, WaveLevelCount - 1)].UnlockLevel;

    public int UnlockLevel() => UnlockLevel(WaveLevelIndex);

    /// <summary>The wave level's icon; none outside the list.</summary>
    public IconSprite? WaveLevelIcon(int level) =>
        level < 0 || level >= WaveLevelCount ? null : _icons.GetWaveLevelIcon(_mapSetting.WaveLevelDatas[level].Icon);

    public void Dispose()
    {
        _subscriptions.Dispose();
        _tutorialSubject.Dispose();
    }

    private Observable<Unit> Raised(IMatcher<MapEntity> matcher) =>
        _map.GetGroup(matcher).OnEntityAddedObservable().AsUnitObservable();
}
