using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui;

namespace Ferrowind.Game.Actors;

/// <summary>
/// Owns the one input strategy of the current <see cref="InputMode"/> and runs it once per frame. Level loading
/// switches it off; a finished load selects the mobile strategy with its controls and switches it on again. Its
/// message handlers go with it.
/// </summary>
[WorldSlot]
public class InputManager : Behaviour
{
    private IInputStrategy? _inputStrategy;
    private InputMode _currentInputMode;
    private readonly RawInputDirectionData _rawInputDirData = new();

    /// <summary>The joystick reader handed to the mobile strategy.</summary>
    public CharacterInput? _input;

    public InputMode CurrentInputMode => _currentInputMode;

    /// <summary>The strategy that runs now; none in the gamepad mode.</summary>
    public IInputStrategy? CurrentStrategy => _inputStrategy;

    protected override void Awake()
    {
        WorldManager.Instance.Register(this);
        ChangeInputStrategy(InputMode.Empty);
    }

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.StartLoadingGameLevel, OnStartLoadingGameLevel, this);
        center.Register(LogicMessageType.FinishLoadingGameLevel, OnFinishLoadingGameLevel, this);
        center.Register(LogicMessageType.EnterLobby, OnEnterLobby, this);
        InitAllSaveData();
    }

    protected override void Update() => _inputStrategy?.Update();

    /// <summary>Replaces the strategy with a new one of the mode (none for the gamepad and unknown modes) and says so.</summary>
    public virtual void ChangeInputStrategy(InputMode inputMode)
    {
        _inputStrategy = null;
        _inputStrategy = inputMode switch
        {
            InputMode.Empty => new EmptyInputStrategy(),
            InputMode.Default => new DefaultInputStrategy(),
            InputMode.Classic => new ClassicInputStrategy(),
            InputMode.Mobile => new MobileInputStrategy(_input),
            InputMode.LobbyHeroSelection => new LobbyHeroInputStrategy(),
            _ => null,
        };
        _currentInputMode = inputMode;
        MessageCenter.Instance.PostMessage(LogicMessageType.ChangeInputStrategy);
    }

    /// <summary>Writes the default bindings of the keyboard layouts where the save data has none.</summary>
    public void InitAllSaveData()
    {
        new EmptyInputStrategy().InitSaveData();
        new DefaultInputStrategy().InitSaveData();
        new ClassicInputStrategy().InitSaveData();
    }

    /// <summary>Keys bound to the action; without a strategy (gamepad mode) no keys and false.</summary>
    public bool GetMappingKey(KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        return _inputStrategy?.GetMappingKey(action, out keys) ?? false;
    }

    /// <summary>Fills the manager's one record, which every call reuses: copy what you keep.</summary>
    public bool GetInputDirectionData(KeyAction action, out RawInputDirectionData data)
    {
        data = _rawInputDirData;
        return _inputStrategy?.GetInputDirectionData(action, _rawInputDirData) ?? false;
    }

    public bool GetKey(KeyAction action) => _inputStrategy?.GetKey(action) ?? false;

    public bool GetKeyDown(KeyAction action) => _inputStrategy?.GetKeyDown(action) ?? false;

    public virtual void EnableInputGraphic(bool isEnable) => _inputStrategy?.EnableInputGraphic(isEnable);

    /// <summary>Switches the per-frame step on or off (off during a hero's cutscene).</summary>
    public void ActiveInput(bool active) => Enabled = active;

    public void EnableMouseInput(bool enable) => WorldManager.Instance.EventSystemCtrl?.EnableMouseInput(enable);

    /// <summary>The keyboard or gamepad mode a saved mode stands for in a run: itself for those three, else Default.</summary>
    public static InputMode GetInputModeInGame(InputMode mode) =>
        mode is InputMode.Default or InputMode.Classic or InputMode.Gamepad ? mode : InputMode.Default;

    private void OnStartLoadingGameLevel(Message msg) => Enabled = false;

    private void OnFinishLoadingGameLevel(Message msg)
    {
        ChangeInputStrategy(InputMode.Mobile);
        WorldManager.Instance.InputManager?.EnableInputGraphic(true);
        Enabled = true;
    }

    private void OnEnterLobby(Message msg) => Enabled = true;
}
