using Ferrowind.Engine.Objects;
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
    private InputManager? _inputManager;
    private CameraManager? _cameraManager;
    private EffectManager? _effectManager;
    private TimeManager? _timeManager;
    private AudioClipManager? _audioClipManager;
    private AttackCollisionDirector? _attackCollisionDirector;
    private AudioSourceDirector? _audioSourceDirector;
    private HeroDirector? _heroDirector;
    private EnemyDirector? _enemyDirector;
    private GuardDirector? _guardDirector;
    private BulletDirector? _bulletDirector;
    private GhostDirector? _ghostDirector;
    private GameDurationData? _gameDurationData;
    private WorldData? _worldData;
    private DifficultyController? _difficultyController;
    // Outlives Clean, which only forgets the entry: the controller keeps working through its handlers
    // until the next world's Initialize replaces it.
    private DifficultyController? _liveDifficultyController;
    private LobbySceneController? _lobbyCtrl;
    private EventSystemController? _eventSystemCtrl;

    public static WorldManager Instance => Singleton<WorldManager>.Instance;

    public ILogger? Logger { get; set; }

    public InputManager? InputManager { get => Live(_inputManager); set => _inputManager = value; }

    public CameraManager? CameraManager { get => Live(_cameraManager); set => _cameraManager = value; }

    public EffectManager? EffectManager { get => Live(_effectManager); set => _effectManager = value; }

    public TimeManager? TimeManager { get => Live(_timeManager); set => _timeManager = value; }

    public AudioClipManager? AudioClipManager { get => Live(_audioClipManager); set => _audioClipManager = value; }

    public AttackCollisionDirector? AttackCollisionDirector { get => Live(_attackCollisionDirector); set => _attackCollisionDirector = value; }

    public AudioSourceDirector? AudioSourceDirector { get => Live(_audioSourceDirector); set => _audioSourceDirector = value; }

    public HeroDirector? HeroDirector { get => Live(_heroDirector); set => _heroDirector = value; }

    public EnemyDirector? EnemyDirector { get => Live(_enemyDirector); set => _enemyDirector = value; }

    public GuardDirector? GuardDirector { get => Live(_guardDirector); set => _guardDirector = value; }

    public BulletDirector? BulletDirector { get => Live(_bulletDirector); set => _bulletDirector = value; }

    public GhostDirector? GhostDirector { get => Live(_ghostDirector); set => _ghostDirector = value; }

    public GameDurationData? GameDurationData { get => Live(_gameDurationData); set => _gameDurationData = value; }

    public WorldData? WorldData { get => Live(_worldData); set => _worldData = value; }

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
                _eventSystemCtrl = GameObject.FindAnyObjectOfType<EventSystemController>();
            return Live(_eventSystemCtrl);
        }
    }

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

    /// <summary>Forgets every registration, so a test starts from an empty hub.</summary>
    internal void ResetForTests()
    {
        _inputManager = null;
        _cameraManager = null;
        _effectManager = null;
        _timeManager = null;
        _audioClipManager = null;
        _attackCollisionDirector = null;
        _audioSourceDirector = null;
        _heroDirector = null;
        _enemyDirector = null;
        _guardDirector = null;
        _bulletDirector = null;
        _ghostDirector = null;
        _gameDurationData = null;
        _worldData = null;
        _difficultyController = null;
        _liveDifficultyController?.Dispose();
        _liveDifficultyController = null;
        _lobbyCtrl = null;
        _eventSystemCtrl = null;
        InGameDataR = null;
        Logger = null;
    }

    private void Report(Exception error) => (Logger ?? FallbackLogger.Instance).Exception(error);

    private static T? Live<T>(T? component) where T : Component =>
        component is not null && !component.IsDestroyed ? component : null;
}
