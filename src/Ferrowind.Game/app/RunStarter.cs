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
/// Stands in for the main menu's and the hero's parts of the run's view models: starts the launch's run once the
/// scene is up; counts the hero's deaths (once per frame in which its hit points reach 0), asks the revive offer
/// 2 s after the first (accepting revives the hero, anything else counts as a refusal, a second death), and
/// when the run ends (the game-end event, or 2 s after the death count passed 1) tears it down and starts it again.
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
    private long _countedFrame = -1;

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
        _heroHp = Contexts.sharedInstance.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Hp));
        _deadCount = Contexts.sharedInstance.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.DeadCount));
    }

    private readonly Group<CoreEntity> _heroHp;
    private readonly Group<CoreEntity> _deadCount;

    /// <summary>Seconds from a counted death to the revive offer, and from the final death to the run's end.</summary>
    public const float DeathDelaySeconds = 2f;

    /// <summary>
    /// The revive offer's answer, asked 2 s after the first counted death: true revives the hero. Until the in-run
    /// popup answers, no answer is a refusal.
    /// </summary>
    public Func<bool>? AnswerReviveOffer { get; set; }

    /// <summary>Runs started so far.</summary>
    public int Runs { get; private set; }

    public void Initialize()
    {
        _spawnHero.HeroOverride = _launch.HeroType;
        _gameEnd.OnEntityAddedObservable().Subscribe(this, static (_, self) => self.RestartSoon()).AddTo(_subscriptions);
        _heroHp.OnEntityUpdatedObservable().Subscribe(this, static (change, self) => self.OnHeroHp(change)).AddTo(_subscriptions);
        _deadCount.OnEntityUpdatedObservable().Subscribe(this, static (change, self) => self.OnDeadCount(change)).AddTo(_subscriptions);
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

    private void OnHeroHp(EntityUpdated<CoreEntity> change)
    {
        if (change.NewComponent is not global::Game.Core.HpComponent { Value: <= 0 } || _countedFrame == Time.FrameCount)
            return;
        var hero = change.Entity;
        _countedFrame = Time.FrameCount;
        hero.ReplaceDeadCount(hero.hasDeadCount ? hero.deadCount.Value + 1 : 1);
    }

    private void OnDeadCount(EntityUpdated<CoreEntity> change)
    {
        if (change.NewComponent is not global::Game.Core.DeadCount now || change.OldComponent is not global::Game.Core.DeadCount before)
            return;
        var hero = change.Entity;
        if (before.Value == 0 && now.Value == 1)
        {
            Timers.After(DeathDelaySeconds, () =>
            {
                if (_subscriptions.IsDisposed || !hero.isEnabled || !hero.hasDeadCount || hero.deadCount.Value != 1)
                    return;
                if (AnswerReviveOffer?.Invoke() == true)
                    hero.ReplaceReviveEvent(0);
                else
                    hero.ReplaceDeadCount(hero.deadCount.Value + 1);
            }, TimeKind.Unscaled);
        }
        else if (before.Value <= 1 && now.Value > 1)
        {
            Timers.After(DeathDelaySeconds, () =>
            {
                if (!_subscriptions.IsDisposed)
                    RestartSoon();
            }, TimeKind.Unscaled);
        }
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
