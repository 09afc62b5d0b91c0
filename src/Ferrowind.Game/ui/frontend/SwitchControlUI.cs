/*
 * Drives the control-mode screen from the saved input mode. Start derives the initial toggle from
 * the save, shows it, and only then adds the listeners, so opening the screen neither changes the
 * mode nor saves. Each layout listener first redraws through SetUIDisplay and then calls
 * ChangeInputStrategy, which stores and saves the mode. The gamepad-hint toggle takes a separate
 * path that writes its setting and tells the pages.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui.Frontend;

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
    /// <summary>
    /// When false, a change is still stored and saved and mouse input still follows it, but the
    /// input strategy in use is not switched.
    /// </summary>
    public bool _isAffectImmediately = true;
    public VornSerializableGameData? SaveData;
    private UIPages? _pages;

    /// <summary>
    /// Until this is called _pages is null and the gamepad-hint calls are skipped.
    /// </summary>
    public void Init(UIPages pages) => _pages = pages;

    public bool IsToggleLeftOn => _toggleLeft?.IsOn ?? false;

    public bool IsToggleRightOn => _toggleRight?.IsOn ?? false;

    protected override void Start()
    {
        var data = KeyMaps.SaveData(SaveData);
        // Toggles are numbered one below the input modes, so a mode numbered 2 gives 1,
        // RightToggle. Without save data the lookup starts from the Default mode.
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
            // Switching the gamepad off falls back to the Default layout, in step with
            // SetUIDisplay, which treats a false flag as the left toggle.
            ChangeInputStrategy(v ? InputMode.Gamepad : InputMode.Default);
        });
        _joystickTipToggle?.OnValueChanged.AddListener(v =>
        {
            // The toggle means "hide": on stores false here, and ResetToggles inverts the saved
            // value likewise when it sets the toggle.
            if (KeyMaps.SaveData(SaveData) is { } save) save.GameSettings.IsJoystickShow = !v;
            _pages?.SetJoystickUI(!v);
        });
        foreach (var button in new[] { _customButtonLeft, _customButtonRight, _customButtonJoystick })
            button?.OnClick.AddListener(() => _customKeyUI?.Show());
    }

    public void ResetToggles()
    {
        // Set silently because, once Start has added the listeners, a notification would change
        // the input mode and save.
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
