using Ferrowind.Game.Framework.Hub;
using System.Collections;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Reads and writes the key maps of the save file by the saved input mode.</summary>
public static class KeyMaps
{
    /// <summary>The save data the control screens use: the scene's save file unless a test hands one in.</summary>
    public static VornSerializableGameData? SaveData(VornSerializableGameData? given) =>
        given ?? GameDataManager.Instance?.Data<VornSerializableGameData>();

    /// <summary>Stores the keys for the action in the map of the saved mode (Empty and Default: the default map).</summary>
    public static void Store(VornSerializableGameData data, KeyAction action, List<KeyCode> keys)
    {
        switch (data.GetInputMode())
        {
            case InputMode.Empty or InputMode.Default: data.SetDefultStrategy(action, keys); break;
            case InputMode.Classic: data.SetClassicStrategy(action, keys); break;
            case InputMode.Gamepad: data.SetGamepadStrategy(action, keys); break;
        }
    }

    /// <summary>The keys stored for the action in the map of the saved mode; false when it has none.</summary>
    public static bool Read(VornSerializableGameData data, KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        return data.GetInputMode() switch
        {
            InputMode.Empty or InputMode.Default => data.GetDefultStrategy(action, out keys),
            InputMode.Classic => data.GetClassicStrategy(action, out keys),
            InputMode.Gamepad => data.GetGamepadStrategy(action, out keys),
            _ => false,
        };
    }

    public static void Save() => GameDataManager.Instance?.Save();
}

/// <summary>One rebindable action's box: its label shows the bound key; the button starts a rebinding.</summary>
public class KeyBoxUI : Behaviour
{
    public KeyAction _keyAction;
    public Label? _text;
    public Button? _keyButton;
    public KeyCode _keyCode = KeyCode.None;
    public Image? _image;

    /// <summary>The save data written to (the scene's save file unless set).</summary>
    public VornSerializableGameData? SaveData;

    public KeyAction KeyAction => _keyAction;

    public KeyCode KeyCode => _keyCode;

    public Button? KeyButtton => _keyButton;

    protected override void Awake() => _image ??= GetComponent<Image>();

    public void SetKeycode(KeyCode code, bool save)
    {
        _keyCode = code;
        if (code != KeyCode.None && _text is not null) _text.Text = Tool.ToText(code);
        if (save && KeyMaps.SaveData(SaveData) is { } data) KeyMaps.Store(data, _keyAction, [code]);
    }

    public void Clear()
    {
        if (_text is not null) _text.Text = "";
        _keyCode = KeyCode.None;
        if (KeyMaps.SaveData(SaveData) is { } data) KeyMaps.Store(data, _keyAction, [KeyCode.None]);
    }

    public void ReadyFill()
    {
        if (_text is not null) _text.Text = "";
    }

    public void SetColor(Color color)
    {
        if (_image is not null) _image.Color = color;
    }
}

/// <summary>A group of rebinding controls that some input modes may not edit: dimmed and locked for those.</summary>
public class CustomKeyUIGroup : Behaviour
{
    public List<InputMode> _cantEditModes = new();
    public GameObject? _mask;
    public float _alpha = 0.5f;
    public CanvasGroup? _canvasGroup;
    public List<Selectable> _allSelectables = new();

    protected override void Awake()
    {
        _canvasGroup ??= GameObject.GetOrAddComponent<CanvasGroup>();
        _allSelectables = GetComponentsInChildren<Selectable>(includeInactive: true).ToList();
    }

    public void Refresh(InputMode mode)
    {
        var locked = _cantEditModes.Contains(mode);
        if (_canvasGroup is not null) _canvasGroup.Alpha = locked ? _alpha : 1f;
        _mask?.SetActive(locked);
        foreach (var selectable in _allSelectables) selectable.Interactable = !locked;
    }
}

/// <summary>
/// The key-binding page: a box per action; clicking a box waits for the next key (from the end of that frame),
/// which becomes the action's key in the saved mode's map. A key another box shows is taken from it (that box is
/// cleared and highlighted); a key outside the allowed list is refused with a warning for a second of real time.
/// Saving or leaving writes the save file and tells the input layer the bindings changed.
/// </summary>
public class CustomKeyUI : ChildPage
{
    public const string EVENT_SYSTEM_NAME = "EventSystem";

    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static readonly KeyCode[] ExtraMouseButtons = [KeyCode.Mouse3, KeyCode.Mouse4, KeyCode.Mouse5, KeyCode.Mouse6];

    public Color _highlightColor = new(1f, 0.85f, 0.3f);
    public Button? _maskButton;
    public Toggle? _mouseDirectionToggle, _playerDirectionToggle;
    public Toggle? _skillMouseDirectionToggle, _skillPlayerDirectionToggle;
    public Toggle? _middleMouseButtonToggle;
    public Button? _resetButton, _saveButton, _exitButton;
    public Label? _mouseMiddle;
    public CustomKeyUIGroup[] _groups = [];
    public KeyBoxUI[] _allKeyBoxUI = [];
    public List<KeyCode> _allowKeyCodes = new();
    public List<KeyCode> _allowGamepadCodes = new();
    public Image? _warningSymbol;
    public Label? _warningText;
    public Color _warningColor = Color.Red;
    public float _warningDisplayDuration = 1f;
    public LocalizeText _normalInfo = new(LocalizeId.KEY_BINDING_HINT, "Choose an action, then press its new key");
    public LocalizeText _cantSetKey = new(LocalizeId.KEY_BINDING_REFUSED, "That key cannot be bound");

    private bool _isWaitToChangeKey;
    private KeyBoxUI? _currentBox;
    private KeyCode _currentOldCode;
    private readonly List<KeyCode> _occupiedKeyCodes = new();
    private Coroutine? _warningSubscribe;
    private BaseInputModule? _inputModule;

    /// <summary>The save data written to (the scene's save file unless set).</summary>
    public VornSerializableGameData? SaveData;

    private VornSerializableGameData? Data => KeyMaps.SaveData(SaveData);

    public IReadOnlyList<KeyCode> OccupiedKeyCodes => _occupiedKeyCodes;

    public KeyBoxUI? CurrentBox => _currentBox;

    /// <summary>While waiting for a key the interface's input module is off, so the key does not also press a control.</summary>
    public bool IsWaitToChangeKey
    {
        get => _isWaitToChangeKey;
        set
        {
            _isWaitToChangeKey = value;
            _inputModule ??= GameObject.Find(EVENT_SYSTEM_NAME)?.GetComponent<BaseInputModule>();
            if (_inputModule is not null) _inputModule.Enabled = !value;
        }
    }

    protected override void StartUp()
    {
        base.StartUp();
        var data = Data;
        if (data is not null)
        {
            PairToggles(_mouseDirectionToggle, _playerDirectionToggle, data.CustomInputStrategyDatas.IsMouseDirection,
                v => data.CustomInputStrategyDatas.IsMouseDirection = v);
            PairToggles(_skillMouseDirectionToggle, _skillPlayerDirectionToggle, data.CustomInputStrategyDatas.IsSkillMouseDirection,
                v => data.CustomInputStrategyDatas.IsSkillMouseDirection = v);
            if (_middleMouseButtonToggle is not null)
            {
                _middleMouseButtonToggle.SetIsOnWithoutNotify(data.AllowChangeMouseButton);
                _middleMouseButtonToggle.OnValueChanged.AddListener(v =>
                {
                    if (_mouseMiddle is not null)
                        _mouseMiddle.Text = LocalizationManager.Exist
                            ? LocalizationManager.Instance!.GetLocalizeText(v ? LocalizeId.MOUSE_MIDDLE_ON : LocalizeId.MOUSE_MIDDLE_OFF)
                            : v ? "Middle mouse button: on" : "Middle mouse button: off";
                    data.AllowChangeMouseButton = v;
                    data.SetMouseButtonStrategy(!v);
                    KeyMaps.Save();
                });
            }
        }
        _resetButton?.OnClick.AddListener(ResetInput);
        _saveButton?.OnClick.AddListener(Resume);
        _exitButton?.OnClick.AddListener(Resume);
        _maskButton?.OnClick.AddListener(RevertCurrentChangeKey);
        foreach (var box in _allKeyBoxUI)
        {
            var target = box;
            box.KeyButtton?.OnClick.AddListener(() => ReadyToChangeKey(target));
        }
    }

    public override void Show()
    {
        base.Show();
        RefreshDisplay();
        RefreshKeyBoxUIs();
    }

    public override void Resume()
    {
        base.Resume();
        IsWaitToChangeKey = false;
        KeyMaps.Save();
        MessageCenter.Instance.PostMessage(LogicMessageType.ChangeInputStrategy);
    }

    /// <summary>Starts a rebinding of the box: its label empties and it lights up; keys count from the end of this frame.</summary>
    public void ReadyToChangeKey(KeyBoxUI box)
    {
        _currentBox = box;
        _currentOldCode = box.KeyCode;
        box.ReadyFill();
        box.SetColor(_highlightColor);
        _maskButton?.GameObject.SetActive(true);
        StartCoroutine(WaitAtEndOfFrame());
    }

    private IEnumerator WaitAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        IsWaitToChangeKey = true;
    }

    protected override void Update()
    {
        if (!_isWaitToChangeKey || _currentBox is null) return;
        foreach (var button in ExtraMouseButtons)
        {
            if (!Input.GetKeyDown(button)) continue;
            OnKeyDown(button);
            return;
        }
        foreach (var key in AllKeys)
        {
            if (key == KeyCode.None || (key >= KeyCode.Mouse0 && key <= KeyCode.Mouse6) || !Input.GetKeyDown(key)) continue;
            OnKeyDown(key);
            return;
        }
    }

    public void OnKeyDown(KeyCode code)
    {
        TryToSetKey(code);
        _maskButton?.GameObject.SetActive(false);
        _currentBox?.SetColor(Color.White);
        IsWaitToChangeKey = false;
        _currentBox = null;
    }

    public void TryToSetKey(KeyCode code)
    {
        if (_currentBox is not { } box) return;
        var allowed = Data?.GetInputMode() == InputMode.Gamepad ? _allowGamepadCodes : _allowKeyCodes;
        if (!allowed.Contains(code))
        {
            box.SetKeycode(_currentOldCode, save: false);
            ShowWarning(_cantSetKey.Text);
            return;
        }
        if (_occupiedKeyCodes.Contains(code))
            foreach (var other in _allKeyBoxUI)
            {
                if (other is null || other.KeyCode != code || ReferenceEquals(other, box)) continue;
                other.Clear();
                other.SetColor(_highlightColor);
            }
        _occupiedKeyCodes.Remove(_currentOldCode);
        box.SetKeycode(code, save: true);
        _occupiedKeyCodes.Add(code);
    }

    /// <summary>Gives the waiting box its old key back and stops waiting.</summary>
    public void RevertCurrentChangeKey()
    {
        if (!_isWaitToChangeKey || _currentBox is null) return;
        _currentBox.SetKeycode(_currentOldCode, save: true);
        _currentBox.SetColor(Color.White);
        _maskButton?.GameObject.SetActive(false);
        IsWaitToChangeKey = false;
        _currentBox = null;
    }

    public void ResetInput()
    {
        Data?.ResetCurrentInputStategy();
        WorldManager.Instance.InputManager?.InitAllSaveData();
        KeyMaps.Save();
        RefreshDisplay();
        RefreshKeyBoxUIs();
    }

    public void RefreshDisplay()
    {
        _maskButton?.GameObject.SetActive(false);
        _currentBox = null;
        _isWaitToChangeKey = false;
        if (_warningText is not null) _warningText.Text = _normalInfo.Text;
        var mode = Data?.GetInputMode() ?? InputMode.Default;
        foreach (var group in _groups) group.Refresh(mode);
    }

    public void RefreshKeyBoxUIs()
    {
        _occupiedKeyCodes.Clear();
        var data = Data;
        foreach (var box in _allKeyBoxUI)
        {
            if (data is not null && KeyMaps.Read(data, box.KeyAction, out var keys) && keys is { Count: > 0 })
                box.SetKeycode(keys[0], save: false);
            _occupiedKeyCodes.Add(box.KeyCode);
            box.SetColor(box.KeyCode == KeyCode.None ? _highlightColor : Color.White);
        }
    }

    /// <summary>Shows the warning; a second one within the display time restarts the countdown.</summary>
    public void ShowWarning(string text)
    {
        if (_warningSymbol is not null) _warningSymbol.Color = _warningColor;
        if (_warningText is not null) _warningText.Text = text;
        if (_warningSubscribe is not null) StopCoroutine(_warningSubscribe);
        _warningSubscribe = StartCoroutine(ResetWarning());
    }

    private IEnumerator ResetWarning()
    {
        yield return new WaitForSecondsRealtime(_warningDisplayDuration);
        if (_warningSymbol is not null) _warningSymbol.Color = Color.White;
        if (_warningText is not null) _warningText.Text = _normalInfo.Text;
        _warningSubscribe = null;
    }

    private static void PairToggles(Toggle? mouse, Toggle? player, bool isMouse, Action<bool> store)
    {
        if (mouse is null || player is null) return;
        mouse.SetIsOnWithoutNotify(isMouse);
        player.SetIsOnWithoutNotify(!isMouse);
        mouse.OnValueChanged.AddListener(on =>
        {
            if (on) store(true);
            else player.IsOn = true;
        });
        player.OnValueChanged.AddListener(on =>
        {
            if (on) store(false);
            else mouse.IsOn = true;
        });
    }
}

/// <summary>Shows, on a label, the key bound to an action in the current input strategy.</summary>
public class KeyIconUI : Behaviour
{
    public GameObject? _pcKeyIcon, _mobileKeyIcon;
    public Label? _keyCode;
    public KeyAction _keyAction;

    protected override void OnEnable()
    {
        var mobile = Tool.IsOnMobile();
        _pcKeyIcon?.SetActive(!mobile);
        _mobileKeyIcon?.SetActive(mobile);
        if (WorldManager.Instance.InputManager?.GetMappingKey(_keyAction, out var keys) == true && keys is { Count: > 0 } && _keyCode is not null)
            _keyCode.Text = Tool.ToText(keys[0]);
    }
}

/// <summary>The control-mode screen's three layout toggles.</summary>
public enum Toggles
{
    LeftToggle = 0,
    RightToggle = 1,
    GamePadToggle = 2,
}

/// <summary>
/// The control-mode screen: the keyboard layouts Default (left) and Classic (right) and the gamepad, each with a
/// button that opens the rebinding page, and the gamepad-hint toggle. A change of a layout toggle, whatever its new
/// value, selects its mode, stores it in the save file and saves.
/// </summary>
public class SwitchControlUI : Behaviour
{
    public Toggle? _toggleLeft, _toggleRight, _toggleGamepad, _joystickTipToggle;
    public Toggles _defaultToggle;
    public Color _inactiveColor = new(0.45f, 0.45f, 0.5f);
    public Button? _customButtonLeft, _customButtonRight, _customButtonJoystick;
    public CustomKeyUI? _customKeyUI;
    public bool _isAffectImmediately = true;
    public VornSerializableGameData? SaveData;
    private UIPages? _pages;

    public void Init(UIPages pages) => _pages = pages;

    public bool IsToggleLeftOn => _toggleLeft?.IsOn ?? false;

    public bool IsToggleRightOn => _toggleRight?.IsOn ?? false;

    protected override void Start()
    {
        var data = KeyMaps.SaveData(SaveData);
        _defaultToggle = (Toggles)((int)InputManager.GetInputModeInGame(data?.GetInputMode() ?? InputMode.Default) - 1);
        ResetToggles();
        _toggleLeft?.OnValueChanged.AddListener(_ =>
        {
            SetUIDisplay(Toggles.LeftToggle, true);
            ChangeInputStrategy(InputMode.Default);
        });
        _toggleRight?.OnValueChanged.AddListener(_ =>
        {
            SetUIDisplay(Toggles.RightToggle, true);
            ChangeInputStrategy(InputMode.Classic);
        });
        _toggleGamepad?.OnValueChanged.AddListener(v =>
        {
            SetUIDisplay(Toggles.GamePadToggle, v);
            ChangeInputStrategy(v ? InputMode.Gamepad : InputMode.Default);
        });
        _joystickTipToggle?.OnValueChanged.AddListener(v =>
        {
            if (KeyMaps.SaveData(SaveData) is { } save) save.GameSettings.IsJoystickShow = !v;
            _pages?.SetJoystickUI(!v);
        });
        foreach (var button in new[] { _customButtonLeft, _customButtonRight, _customButtonJoystick })
            button?.OnClick.AddListener(() => _customKeyUI?.Show());
    }

    public void ResetToggles()
    {
        _toggleLeft?.SetIsOnWithoutNotify(_defaultToggle == Toggles.LeftToggle);
        _toggleRight?.SetIsOnWithoutNotify(_defaultToggle == Toggles.RightToggle);
        _toggleGamepad?.SetIsOnWithoutNotify(_defaultToggle == Toggles.GamePadToggle);
        SetUIDisplay(_defaultToggle, true);
        _joystickTipToggle?.SetIsOnWithoutNotify(!(KeyMaps.SaveData(SaveData)?.IsJoystickTipShow ?? true));
    }

    public void SetUIDisplay(Toggles toggle, bool flag)
    {
        if (!flag) toggle = Toggles.LeftToggle;
        Tint(_toggleLeft, toggle == Toggles.LeftToggle ? Color.White : _inactiveColor);
        Tint(_toggleRight, toggle == Toggles.RightToggle ? Color.White : _inactiveColor);
        _customButtonLeft?.GameObject.SetActive(toggle is not (Toggles.RightToggle or Toggles.GamePadToggle));
        _customButtonRight?.GameObject.SetActive(toggle == Toggles.RightToggle);
        _customButtonJoystick?.GameObject.SetActive(toggle == Toggles.GamePadToggle);
        _joystickTipToggle?.GameObject.SetActive(toggle == Toggles.GamePadToggle);
    }

    private void ChangeInputStrategy(InputMode mode)
    {
        if (_isAffectImmediately) WorldManager.Instance.InputManager?.ChangeInputStrategy(mode);
        KeyMaps.SaveData(SaveData)?.SetInputMode(mode);
        KeyMaps.Save();
        _pages?.SetJoystickUI(false);
        WorldManager.Instance.InputManager?.EnableMouseInput(mode != InputMode.Gamepad);
    }

    private static void Tint(Toggle? toggle, Color color)
    {
        if (toggle?.TargetGraphic is { } graphic) graphic.Color = color;
    }
}
