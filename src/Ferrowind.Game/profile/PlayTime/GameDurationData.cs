using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Profile.PlayTime;

/// <summary>
/// How long the main hero's run has lasted, less paused time, on a local clock that never runs backwards.
/// The hero's stored play time from the save file is added on.
/// </summary>
[WorldSlot]
public class GameDurationData : Behaviour
{
    private string? _gameDurationText;
    private TimeSpan _gameDurationTextOf;
    private bool _isDurationMeasured;
    private bool _isGameStart;
    private bool _isTimePause;
    private HeroCategory _currentPlayer = HeroCategory.Hero_A;
    private bool _isTimeValide = true;
    private DateTime _gameStartTime = DateTime.MinValue;
    private TimeSpan _gameDuration;
    private DateTime _timeCache = DateTime.MinValue;
    private DateTime _pauseStartTime = DateTime.MinValue;
    private TimeSpan _pauseTime;
    private DateTime _gameDurationStartTime = DateTime.MinValue;
    private TimeSpan _gamePlayDurationSaveData;
    private IWallClock? clock;
    private MessageCenter? messages;
    private GameDataManager? saves;

    /// <summary>
    /// Hands the tracker its clock, save manager and message centre; the container calls it. A tracker made
    /// by hand reads the loop's wall clock, the loop's message centre and the scene's save manager instead.
    /// </summary>
    [Inject]
    public void Construct(IWallClock clock, GameDataManager saves, MessageCenter? messages = null)
    {
        this.clock = clock;
        this.saves = saves;
        this.messages = messages;
    }

    /// <summary>The local time, frozen at its last value while the wall clock stands behind it.</summary>
    public DateTime CurrentTime
    {
        get
        {
            var now = Clock.Now;
            if (now > _timeCache)
            {
                _timeCache = now;
                _isTimeValide = true;
            }
            else
            {
                _isTimeValide = false;
            }

            return _timeCache;
        }
    }

    public TimeSpan GameDurationTime => _gameDuration;

    public DateTime GameStartTime => _gameStartTime;

    public bool IsTimeValide => _isTimeValide;

    /// <summary>The duration as text, e.g. 00:03:00; none before a run has been timed.</summary>
    /// <remarks>Made when read rather than every frame, and kept while the duration stands still.</remarks>
    public string? GameDurationText
    {
        get
        {
            if (!_isDurationMeasured) return null;
            if (_gameDurationText is null || _gameDurationTextOf != _gameDuration)
            {
                _gameDurationText = _gameDuration.ToString("c");
                _gameDurationTextOf = _gameDuration;
            }

            return _gameDurationText;
        }
    }

    private IWallClock Clock => clock ??= GameLoop.Current?.WallClock ?? new SystemWallClock();

    // The injected save manager while it lives; otherwise the scene's (without the warning when reading is all it wants).
    private GameDataManager? Saves(bool quiet) =>
        saves is { IsDestroyed: false } ? saves : quiet && !GameDataManager.Exist ? null : GameDataManager.Instance;

    private MessageCenter Messages => messages ??= MessageCenter.Instance;

    protected override void Awake() => WorldManager.Instance.Register(this);

    protected override void Start()
    {
        _timeCache = Clock.Now;
        var messages = Messages;
        messages.Register(LogicMessageType.HeroCreate, OnHeroCreated, this);
        messages.Register(LogicMessageType.RestartGame, OnHeroDead, this);
        messages.Register(LogicMessageType.PlayGameAnew, OnPlayGameAnew, this);
        messages.Register(LogicMessageType.StartEnterLobby, OnReturnLobby, this);
        messages.Register(LogicMessageType.TimePauseStart, OnTimePauseStart, this);
        messages.Register(LogicMessageType.TimePauseEnd, OnTimePauseEnd, this);
    }

    protected override void Update()
    {
        if (!_isGameStart || _isTimePause) return;
        _gameDuration = CurrentTime - _gameStartTime + _gamePlayDurationSaveData - _pauseTime;
        _isDurationMeasured = true;
    }

    /// <summary>Sets the hero's stored play time to zero; the file is not saved here.</summary>
    public void ResetTimer(HeroCategory hero)
    {
        var stored = StoredDurations();
        if (stored is not null && stored.ContainsKey(hero)) stored[hero] = 0;
    }

    public void GetDurationTime(HeroCategory hero)
    {
        var stored = StoredDurations();
        _gamePlayDurationSaveData = stored is not null && stored.TryGetValue(hero, out var ticks) ? new TimeSpan(ticks) : TimeSpan.Zero;
    }

    /// <summary>Stores the current duration for the hero and saves the file.</summary>
    public void SaveDurationTime()
    {
        var manager = Saves(quiet: false);
        var stored = manager?.Data<VornSerializableGameData>()?.HeroPlayDurationData;
        if (manager is null || stored is null) return;
        stored[_currentPlayer] = _gameDuration.Ticks;
        _gameDurationStartTime = CurrentTime;
        _pauseTime = TimeSpan.Zero;
        manager.Save();
    }

    private void OnHeroCreated(Message msg)
    {
        if (msg.DataAs<HeroCreateData>()?.HeroInstance is not { IsMainHero: true } hero) return;
        _gameStartTime = CurrentTime;
        _gameDurationStartTime = CurrentTime;
        _pauseTime = TimeSpan.Zero;
        // A pause still open stays open, but only its part within the new run is left out of it.
        if (_isTimePause) _pauseStartTime = CurrentTime;
        _currentPlayer = hero.Attribute.HeroCategory;
        GetDurationTime(_currentPlayer);
        _isGameStart = true;
    }

    private void OnTimePauseStart(Message msg)
    {
        _pauseStartTime = CurrentTime;
        _isTimePause = true;
    }

    private void OnTimePauseEnd(Message msg)
    {
        if (!_isTimePause) return;
        _pauseTime += CurrentTime - _pauseStartTime;
        _isTimePause = false;
    }

    private void OnHeroDead(Message msg)
    {
        ResetTimer(_currentPlayer);
        _isGameStart = false;
    }

    private void OnPlayGameAnew(Message msg)
    {
        if (msg.DataAs<HeroCategory?>() is { } hero)
            ResetTimer(hero);
    }

    private void OnReturnLobby(Message msg) => _isGameStart = false;

    private DictionaryHeroPlayDurarion? StoredDurations()
        => Saves(quiet: true)?.Data<VornSerializableGameData>()?.HeroPlayDurationData;
}
