using System.Collections;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Frontend;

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
    private CustomInputSetting? _setting;
    private List<KeyCode> _allJoystickKeyCode = new();

    /// <summary>The save data written to (the scene's save file unless set).</summary>
    public VornSerializableGameData? SaveData;

    private VornSerializableGameData? Data => KeyMaps.SaveData(SaveData);

    public IReadOnlyList<KeyCode> OccupiedKeyCodes => _occupiedKeyCodes;

    public KeyBoxUI? CurrentBox => _currentBox;

    /// <summary>The gamepad buttons of the world's binding setting, taken when the page starts.</summary>
    public IReadOnlyList<KeyCode> AllJoystickKeyCodes => _allJoystickKeyCode;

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
        _setting = WorldManager.Instance.WorldData?.CustomInputSetting;
        if (_setting is not null)
            _allJoystickKeyCode = _setting.GetAllJoystickKeyCode();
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
