using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta;
using R3;

namespace Ferrowind.Game.App;

/// <summary>
/// Stands in for the main menu's part of the run's view model: starts the launch's run once the scene is up, and
/// when the run ends (the game-end event, or the hero's final death) tears it down and starts it again.
/// </summary>
public sealed class RunStarter : IInitializable, IDisposable
{
    private readonly GameLaunch _launch;
    private readonly MainViewModelR _mainViewModel;
    private readonly MapSettingR _map;
    private readonly SpawnHeroSystemR _spawnHero;
    private readonly IResourceDestroyerR _destroyer;
    private readonly Group<MapEntity> _gameEnd;
    private readonly MessageCenter _messageCenter;
    private readonly CompositeDisposable _subscriptions = new();
    private bool _restartPending;

    public RunStarter(GameLaunch launch, MainViewModelR mainViewModel, MapSettingR map, SpawnHeroSystemR spawnHero,
        IResourceDestroyerR destroyer, MapContext mapContext, MessageCenter messageCenter)
    {
        _launch = launch;
        _mainViewModel = mainViewModel;
        _map = map;
        _spawnHero = spawnHero;
        _destroyer = destroyer;
        _messageCenter = messageCenter;
        _gameEnd = mapContext.GetGroup(MapMatcher.GameEndEvent);
    }

    /// <summary>Runs started so far.</summary>
    public int Runs { get; private set; }

    public void Initialize()
    {
        _spawnHero.HeroOverride = _launch.HeroType;
        _gameEnd.OnEntityAddedObservable().Subscribe(this, static (_, self) => self.RestartSoon()).AddTo(_subscriptions);
        _messageCenter.ObserveOn(LogicMessageType.HeroDead).Subscribe(this, static (_, self) => self.RestartSoon()).AddTo(_subscriptions);
        Start();
    }

    public void Dispose() => _subscriptions.Dispose();

    private void Start()
    {
        Runs++;
        if (_launch.Level is not null)
            _mainViewModel.StartAdventureGame(_launch.WaveLevelOf(_map));
        else
            _mainViewModel.StartSurviveGame();
    }

    // The end is seen in the middle of a tick; the world is torn down and the run restarted on the next frame.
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
            _destroyer.DestroyGame();
            Start();
        });
    }
}
