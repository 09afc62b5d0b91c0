using System.Numerics;

namespace Ferrowind.Engine.Input;

/// <summary>
/// The raw state of every input device at one instant: which codes are held, where the mouse
/// is, how far the wheel turned and where the gamepad sticks point. Filled by an
/// <see cref="IInputDevice"/>; read through <see cref="InputState"/>.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>One past the highest <see cref="KeyCode"/> value.</summary>
    public const int KeyCount = 512;

    /// <summary>Gamepads tracked, matching the eight numbered joysticks of <see cref="KeyCode"/>.</summary>
    public const int GamepadCount = 8;

    private const int AxisCount = 6;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly float[] _axes = new float[GamepadCount * AxisCount];
    private readonly char[] _typed = new char[32];
    private int _typedCount;

    /// <summary>Screen pixels, origin at the bottom-left corner, y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement since the previous poll; y positive away from the user.</summary>
    public Vector2 MouseScrollDelta { get; set; }

    /// <summary>Characters typed since the previous poll, for text fields.</summary>
    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, _typedCount);

    public bool IsHeld(KeyCode code)
    {
        var index = (int)code;
        return (uint)index < KeyCount && _held[index];
    }

    public void SetHeld(KeyCode code, bool held)
    {
        var index = (int)code;
        if ((uint)index < KeyCount && code != KeyCode.None) _held[index] = held;
    }

    public float GetAxis(int pad, GamepadAxis axis)
    {
        return (uint)pad < GamepadCount ? _axes[pad * AxisCount + (int)axis] : 0f;
    }

    public void SetAxis(int pad, GamepadAxis axis, float value)
    {
        if ((uint)pad < GamepadCount) _axes[pad * AxisCount + (int)axis] = value;
    }

    /// <summary>Adds a typed character; characters beyond the buffer in one frame are dropped.</summary>
    public void AddTypedCharacter(char c)
    {
        if (_typedCount < _typed.Length) _typed[_typedCount++] = c;
    }

    /// <summary>Nothing held, nothing typed, sticks centred; the mouse stays where it was.</summary>
    public void Clear()
    {
        Array.Clear(_held);
        Array.Clear(_axes);
        _typedCount = 0;
        MouseScrollDelta = Vector2.Zero;
    }

    public void CopyTo(InputSnapshot other)
    {
        Array.Copy(_held, other._held, KeyCount);
        Array.Copy(_axes, other._axes, _axes.Length);
        Array.Copy(_typed, other._typed, _typedCount);
        other._typedCount = _typedCount;
        other.MousePosition = MousePosition;
        other.MouseScrollDelta = MouseScrollDelta;
    }
}
