using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Framework.Logging;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// The bridge between the screens' navigation graph and the run: once the graph named <see cref="_graphName"/>
/// has started, the events it receives start, pause, resume and leave runs through <see cref="MainViewModelR"/>,
/// and the run's moments (started, completed, failed, tutorial or main menu due) go back to it as game events.
/// </summary>
public sealed class ScreenUiMessager : Behaviour
{
    /// <summary>Seconds from the death count passing 1 to "GameFailed".</summary>
    public const float GameFailedDelaySeconds = 2f;

    public string _graphName = "R";
    public string _tryPlayAdventureEvent = "TryPlayAdventure";
    public string _tryPlaySurviveEvent = "TryPlaySurvive";
    public string _gamePauseEvent = "GamePause";
    public string _gameResumeEvent = "GameResume";
    public string _adventureGameExitEvent = "AdventureGameExit";
    public string _surviveGameExitEvent = "SurviveGameExit";
    public string _gotoAdventureGame = "AdventureGame";
    public string _gotoSurviveGame = "SurviveGame";
    public string _gameStartEvent = "GameStart";
    public string _gameCompletedEvent = "GameCompleted";
    public string _gameFailedEvent = "GameFailed";
    public string _tutorialEvent = "Tutorial";
    public string _mainMenuEvent = "MainMenu";

    private readonly Subject<string> _onEvent = new();
    private readonly CompositeDisposable _subscriptions = new();
    private MainViewModelR? _mainViewModel;
    private HeroViewModelR? _heroViewModel;
    private ILogger? _logger;
    private NavigationGraphs? _graphs;

    [Inject]
    public void Construct(MainViewModelR mainViewModel, HeroViewModelR heroViewModel, ILogger? logger = null)
    {
        _mainViewModel = mainViewModel;
        _heroViewModel = heroViewModel;
        _logger = logger;
    }

    /// <summary>Whether the graph has started and the bridge is listening.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Takes a game event the graph received.</summary>
    public void OnEvent(string eventName) => _onEvent.OnNext(eventName);

    /// <summary>The events equal (exactly) to the filter.</summary>
    public static Observable<Unit> FilterEvent(Observable<string> events, string filter) =>
        events.Where(filter, static (name, wanted) => string.Equals(name, wanted, StringComparison.Ordinal)).AsUnitObservable();

    protected override void Start()
    {
        _graphs = NavigationGraphs.Current;
        if (_graphs.Find(_graphName) is not { } graph)
        {
            var message = $"ScreenUiMessager: no navigation graph \"{_graphName}\"; the screens cannot start or end runs.";
            if (_logger is not null)
                _logger.Error(message);
            else
                Ferrowind.Engine.Diagnostics.EngineLog.Error("game", message);
            return;
        }
        graph.Events.Subscribe(this, static (name, self) => self.OnEvent(name)).AddTo(_subscriptions);
        graph.Initialized.Subscribe(this, static (_, self) => self.Connect()).AddTo(_subscriptions);
    }

    private void Connect()
    {
        var main = _mainViewModel ?? throw new InvalidOperationException("ScreenUiMessager was not injected.");
        var hero = _heroViewModel!;
        IsConnected = true;
        FilterEvent(_onEvent, _tryPlayAdventureEvent).Subscribe(this, static (_, self) => self.TryPlay(self._mainViewModel!.TryPlayAdventureGame(), self._gotoAdventureGame)).AddTo(_subscriptions);
        FilterEvent(_onEvent, _tryPlaySurviveEvent).Subscribe(this, static (_, self) => self.TryPlay(self._mainViewModel!.TryPlaySurviveGame(), self._gotoSurviveGame)).AddTo(_subscriptions);
        FilterEvent(_onEvent, _gamePauseEvent).Subscribe(main, static (_, m) => m.Pause()).AddTo(_subscriptions);
        FilterEvent(_onEvent, _gameResumeEvent).Subscribe(main, static (_, m) => m.Resume()).AddTo(_subscriptions);
        FilterEvent(_onEvent, _surviveGameExitEvent).Subscribe(main, static (_, m) => m.EndSurviveGame()).AddTo(_subscriptions);
        FilterEvent(_onEvent, _adventureGameExitEvent).Subscribe(main, static (_, m) => m.EndAdventureGame()).AddTo(_subscriptions);
        main.OnGameStart.DelayFrame(1).Subscribe(this, static (_, self) => self.Send(self._gameStartEvent)).AddTo(_subscriptions);
        main.OnGameEnd.Subscribe(this, static (_, self) => self.Send(self._gameCompletedEvent)).AddTo(_subscriptions);
        main.OnTutorial.Subscribe(this, static (_, self) => self.Send(self._tutorialEvent)).AddTo(_subscriptions);
        main.OnMainMenu.Subscribe(this, static (_, self) => self.Send(self._mainMenuEvent)).AddTo(_subscriptions);
        // The count's stream reports one change twice ((id, 2, 2), then (id, 1, 2)): the final death is the change
        // itself, so the run fails once.
        hero.OnDeadCountChanged.Where(static c => c.New > 1 && c.Old <= 1)
            .Delay(TimeSpan.FromSeconds(GameFailedDelaySeconds))
            .Subscribe(this, static (_, self) => self.Send(self._gameFailedEvent)).AddTo(_subscriptions);
    }

    private void TryPlay(Observable<bool> attempt, string started) =>
        attempt.Subscribe((Self: this, Started: started), static (ok, s) =>
        {
            if (ok)
                s.Self.Send(s.Started);
        }).AddTo(_subscriptions);

    private void Send(string eventName) => _graphs?.Broadcast(eventName);

    protected override void OnDestroy()
    {
        _subscriptions.Dispose();
        _onEvent.OnCompleted();
        _onEvent.Dispose();
    }
}
