using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.App;

/// <summary>
/// The development launch's run (<c>--level</c>, <c>--hero</c>, the tests): started through the main view model
/// once the scene is up, without the menu's checks, and ended and started again, as a player leaving and
/// replaying would, each time it ends — its level completed (adventure) or its chapter run out (survive, from the
/// named survive level file when there is one), or 2 s
/// after the hero's final death. The player's own launch takes the menus' road and this does nothing.
/// </summary>
public sealed class RunStarter : IInitializable, IDisposable
{
    private readonly GameLaunch _launch;
    private readonly MainViewModelR _mainViewModel;
    private readonly HeroViewModelR _heroViewModel;
    private readonly MapSettingR _map;
    private readonly SpawnHeroSystemR _spawnHero;
    private readonly CompositeDisposable _subscriptions = new();
    private bool _restartPending;

    public RunStarter(GameLaunch launch, MainViewModelR mainViewModel, HeroViewModelR heroViewModel, MapSettingR map, SpawnHeroSystemR spawnHero)
    {
        _launch = launch;
        _mainViewModel = mainViewModel;
        _heroViewModel = heroViewModel;
        _map = map;
        _spawnHero = spawnHero;
    }

    /// <summary>Seconds from the final death to the run's end, as the screens wait before "GameFailed".</summary>
    public const float DeathDelaySeconds = ScreenUiMessager.GameFailedDelaySeconds;

    /// <summary>Runs started so far.</summary>
    public int Runs { get; private set; }

    private bool Adventure => _launch.IsAdventure(_map);

    public void Initialize()
    {
        if (_launch.Road != RunRoad.Direct)
            return;
        _spawnHero.HeroOverride = _launch.HeroType;
        _mainViewModel.OnGameEnd.Subscribe(this, static (_, self) => self.RestartSoon()).AddTo(_subscriptions);
        _heroViewModel.OnDeadCountChanged.Where(static c => c.New > 1 && c.Old <= 1)
            .Delay(TimeSpan.FromSeconds(DeathDelaySeconds))
            .Subscribe(this, static (_, self) => self.RestartSoon()).AddTo(_subscriptions);
        Start();
    }

    public void Dispose() => _subscriptions.Dispose();

    private void Start()
    {
        Runs++;
        if (Adventure)
            _mainViewModel.StartAdventureGame(_launch.WaveLevelOf(_map));
        else if (_launch.Level is { } level)
            _mainViewModel.StartSurviveGame(level);
        else
            _mainViewModel.StartSurviveGame();
    }

    // The end is seen in the middle of a tick; the run is left and started again on the next frame.
    private void RestartSoon()
    {
        if (_restartPending)
            return;
        _restartPending = true;
        Timers.AfterFrames(1, () =>
        {
            _restartPending = false;
            if (_subscriptions.IsDisposed)
                return;
            if (Adventure)
                _mainViewModel.EndAdventureGame();
            else
                _mainViewModel.EndSurviveGame();
            Start();
        });
    }
}
