using System.Numerics;

namespace Ferrowind.Engine.Input;

/// <summary>
/// Input as the game sees it during one frame. <see cref="Sample"/> runs once at the start of the
/// frame, so "held", "pressed this frame" and "released this frame" give the same answer in every
/// callback until the next frame. The primary mouse button doubles as touch 0 (finger id 0),
/// which is how a phone-style pointer is driven from a desktop mouse.
/// </summary>
public sealed class InputState
{
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();
    private bool _anyHeld;
    private bool _anyDown;
    private bool _hasTouch;
    private Touch _touch;

    /// <summary>Frames sampled so far.</summary>
    public int SampleCount { get; private set; }

    /// <summary>Reads the device once for the new frame.</summary>
    public void Sample(IInputDevice device)
    {
        (_previous, _current) = (_current, _previous);
        var lastMouse = _previous.MousePosition;
        _current.Clear();
        _current.MousePosition = lastMouse;
        device.Poll(_current);
        SampleCount++;
        ScanKeys();
        UpdateTouch();
    }

    /// <summary>Forgets everything held, as when the window loses focus or a test restarts.</summary>
    public void Reset()
    {
        _current.Clear();
        _previous.Clear();
        _anyHeld = _anyDown = _hasTouch = false;
    }

    public bool GetKey(KeyCode code) => _current.IsHeld(code);

    public bool GetKeyDown(KeyCode code) => _current.IsHeld(code) && !_previous.IsHeld(code);

    public bool GetKeyUp(KeyCode code) => !_current.IsHeld(code) && _previous.IsHeld(code);

    /// <summary>Mouse button 0 left, 1 right, 2 middle, 3–6 side buttons.</summary>
    public bool GetMouseButton(int button) => GetKey(MouseCode(button));

    public bool GetMouseButtonDown(int button) => GetKeyDown(MouseCode(button));

    public bool GetMouseButtonUp(int button) => GetKeyUp(MouseCode(button));

    /// <summary>Any key, mouse button or gamepad button held.</summary>
    public bool AnyKey => _anyHeld;

    /// <summary>Any key, mouse button or gamepad button pressed this frame.</summary>
    public bool AnyKeyDown => _anyDown;

    /// <summary>Screen pixels, origin at the bottom-left corner, y up (z is always 0).</summary>
    public Vector3 MousePosition => new(_current.MousePosition, 0f);

    public Vector2 MouseDelta => _current.MousePosition - _previous.MousePosition;

    public Vector2 MouseScrollDelta => _current.MouseScrollDelta;

    public ReadOnlySpan<char> TypedCharacters => _current.TypedCharacters;

    public int TouchCount => _hasTouch ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || !_hasTouch) throw new ArgumentOutOfRangeException(nameof(index), index, "No touch at this index.");
        return _touch;
    }

    public float GetGamepadAxis(int pad, GamepadAxis axis) => _current.GetAxis(pad, axis);

    /// <summary>The key code of mouse button 0–6; <see cref="KeyCode.None"/> for any other number.</summary>
    public static KeyCode MouseCode(int button) =>
        button is >= 0 and <= 6 ? KeyCode.Mouse0 + button : KeyCode.None;

    private void ScanKeys()
    {
        _anyHeld = _anyDown = false;
        for (var i = 1; i < InputSnapshot.KeyCount; i++)
        {
            var code = (KeyCode)i;
            if (!_current.IsHeld(code)) continue;
            _anyHeld = true;
            if (!_previous.IsHeld(code))
            {
                _anyDown = true;
                return;
            }
        }
    }

    private void UpdateTouch()
    {
        var held = GetMouseButton(0);
        var released = GetMouseButtonUp(0);
        if (!held && !released)
        {
            _hasTouch = false;
            return;
        }

        var delta = MouseDelta;
        TouchPhase phase;
        if (released) phase = TouchPhase.Ended;
        else if (GetMouseButtonDown(0)) phase = TouchPhase.Began;
        else phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        if (phase == TouchPhase.Began) delta = Vector2.Zero;
        _touch = new Touch(0, _current.MousePosition, delta, phase, 1);
        _hasTouch = true;
    }
}
