using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Ui;

namespace Ferrowind.Game.Framework.World;

/// <summary>
/// The process-wide registry of the scene's directors and managers, and the owner of the
/// per-frame world step and of the clean-up between levels. Entries do not own their components;
/// one whose component was destroyed reads as empty.
/// </summary>
public sealed class WorldManager
{
    private readonly Slot<InputManager> _inputManager = new();
    private readonly Slot<CameraManager> _cameraManager = new();
    private readonly Slot<EffectManager> _effectManager = new();
    private readonly Slot<TimeManager> _timeManager = new();
    private readonly Slot<AudioClipManager> _audioClipManager = new();
    private readonly Slot<AttackCollisionDirector> _attackCollisionDirector = new();
    private readonly Slot<AudioSourceDirector> _audioSourceDirector = new();
    private readonly Slot<HeroDirector> _heroDirector = new();
    private readonly Slot<EnemyDirector> _enemyDirector = new();
    private readonly Slot<GuardDirector> _guardDirector = new();
    private readonly Slot<BulletDirector> _bulletDirector = new();
    private readonly Slot<GhostDirector> _ghostDirector = new();
    private readonly Slot<GameDurationData> _gameDurationData = new();
    private readonly Slot<WorldData> _worldData = new();
    private readonly ISlot[] _slots;
    private DifficultyController? _difficultyController;
    // Outlives Clean, which only forgets the entry: the controller keeps working through its handlers
    // until the next world's Initialize replaces it.
    private DifficultyController? _liveDifficultyController;
    private LobbySceneController? _lobbyCtrl;
    private EventSystemController? _eventSystemCtrl;

    public WorldManager() =>
        _slots =
        [
            _inputManager, _cameraManager, _effectManager, _timeManager, _audioClipManager, _attackCollisionDirector,
            _audioSourceDirector, _heroDirector, _enemyDirector, _guardDirector, _bulletDirector, _ghostDirector,
            _gameDurationData, _worldData,
        ];

    public static WorldManager Instance => Singleton<WorldManager>.Instance;

    public ILogger? Logger { get; set; }

    public InputManager? InputManager { get => _inputManager.Value; set => _inputManager.Value = value; }

    public CameraManager? CameraManager { get => _cameraManager.Value; set => _cameraManager.Value = value; }

    public EffectManager? EffectManager { get => _effectManager.Value; set => _effectManager.Value = value; }

    public TimeManager? TimeManager { get => _timeManager.Value; set => _timeManager.Value = value; }

    public AudioClipManager? AudioClipManager { get => _audioClipManager.Value; set => _audioClipManager.Value = value; }

    public AttackCollisionDirector? AttackCollisionDirector { get => _attackCollisionDirector.Value; set => _attackCollisionDirector.Value = value; }

    public AudioSourceDirector? AudioSourceDirector { get => _audioSourceDirector.Value; set => _audioSourceDirector.Value = value; }

    public HeroDirector? HeroDirector { get => _heroDirector.Value; set => _heroDirector.Value = value; }

    public EnemyDirector? EnemyDirector { get => _enemyDirector.Value; set => _enemyDirector.Value = value; }

    public GuardDirector? GuardDirector { get => _guardDirector.Value; set => _guardDirector.Value = value; }

    public BulletDirector? BulletDirector { get => _bulletDirector.Value; set => _bulletDirector.Value = value; }

    public GhostDirector? GhostDirector { get => _ghostDirector.Value; set => _ghostDirector.Value = value; }

    public GameDurationData? GameDurationData { get => _gameDurationData.Value; set => _gameDurationData.Value = value; }

    public WorldData? WorldData { get => _worldData.Value; set => _worldData.Value = value; }

    public IGameDataR? InGameDataR { get; private set; }

    public DifficultyController? DifficultyController => _difficultyController;

    /// <summary>The controller on the scene object named "LobbySceneController"; searched again while absent.</summary>
    public LobbySceneController? LobbyCtrl
    {
        get
        {
            if (Live(_lobbyCtrl) is null)
                _lobbyCtrl = GameObject.Find("LobbySceneController")?.GetComponent<LobbySceneController>();
            return Live(_lobbyCtrl);
        }
    }

    /// <summary>The controller on the current input event system.</summary>
    public EventSystemController? EventSystemCtrl
    {
        get
        {
            if (Live(_eventSystemCtrl) is null)
                _eventSystemCtrl = EventSystem.Current?.GetComponent<EventSystemController>();
            return Live(_eventSystemCtrl);
        }
    }

    /// <summary>
    /// Puts a director or manager into its slot of the hub (the slot of the hub type it is: a subclass of
    /// <see cref="HeroDirector"/> takes the hero director's slot) and empties the slot again when the component
    /// is destroyed, unless a newer one took it meanwhile. Call it from <c>Awake</c>.
    /// </summary>
    public void Register(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        foreach (var slot in _slots)
        {
            if (slot.TryHold(component))
            {
                component.DisposeOnDestroy(new Release(slot, component));
                return;
            }
        }

        throw new ArgumentException($"{component.GetType().Name} has no slot in the world hub.", nameof(component));
    }

    /// <summary>True while the hub holds a reference to <paramref name="component"/>, live or not.</summary>
    internal bool Holds(Component component) => _slots.Any(slot => slot.Holds(component));

    /// <summary>Called by the world data when it wakes.</summary>
    public void Initialize()
    {
        _liveDifficultyController?.Dispose();
        _difficultyController = _liveDifficultyController = new DifficultyController();
        InGameDataR = new InGameDataR();
    }

    /// <summary>The world step: resolve hits, refresh the monsters' targets, then deliver messages.</summary>
    public void Update()
    {
        // A failing director must not hold back the frame's messages. The guards are written out
        // so the step makes no delegate each frame.
        if (AttackCollisionDirector is { } attacks)
        {
            try
            {
                attacks.FrameUpdate();
            }
            catch (Exception ex)
            {
                Report(ex);
            }
        }
        if (EnemyDirector is { } enemies)
        {
            try
            {
                enemies.FrameUpdate();
            }
            catch (Exception ex)
            {
                Report(ex);
            }
        }
        MessageCenter.Instance.FrameUpdate();
    }

    /// <summary>The clean-up between levels, in its fixed order.</summary>
    public void Clean()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.CleanLevel);
        AttackCollisionDirector?.Clean();
        RandomTool.CleanAttemptRecord();
        Singleton<DrawManager>.Instance.Clean();
        EffectManager?.StopAll();
        if (TimeManager is { } time)
        {
            time.Reset();
            time.Scale(TimeLayerType.GamePlay, time.GetTimeScale());
        }
        _difficultyController = null;
        _lobbyCtrl = null;
    }

    private void Report(Exception error) => (Logger ?? FallbackLogger.Instance).Exception(error);

    private static T? Live<T>(T? component) where T : Component =>
        component is not null && !component.IsDestroyed ? component : null;

    private interface ISlot
    {
        bool TryHold(Component component);

        bool Holds(Component component);

        void Release(Component component);

        void Clear();
    }

    /// <summary>One entry of the hub; a destroyed component reads as empty even before its slot is released.</summary>
    private sealed class Slot<T> : ISlot where T : Component
    {
        private T? _held;

        public T? Value { get => Live(_held); set => _held = value; }

        public bool TryHold(Component component)
        {
            if (component is not T held)
                return false;
            _held = held;
            return true;
        }

        public bool Holds(Component component) => ReferenceEquals(_held, component);

        public void Release(Component component)
        {
            if (ReferenceEquals(_held, component))
                _held = null;
        }

        public void Clear() => _held = null;
    }

    private sealed class Release(ISlot slot, Component component) : IDisposable
    {
        public void Dispose() => slot.Release(component);
    }
}
