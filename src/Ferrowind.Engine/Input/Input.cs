using System.Numerics;

namespace Ferrowind.Engine.Input;

/// <summary>
/// The process-wide view of this frame's input, sampled by the host at the start of each frame.
/// Game code reads it from any callback; tests drive it through a <see cref="VirtualInputDevice"/>.
/// </summary>
public static class Input
{
    /// <summary>The state the host samples into; replaceable so each host or test starts clean.</summary>
    public static InputState State { get; set; } = new();

    public static bool GetKey(KeyCode code) => State.GetKey(code);

    public static bool GetKeyDown(KeyCode code) => State.GetKeyDown(code);

    public static bool GetKeyUp(KeyCode code) => State.GetKeyUp(code);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool AnyKey => State.AnyKey;

    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>Screen pixels, origin at the bottom-left corner, y up.</summary>
    public static Vector3 MousePosition => State.MousePosition;

    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static ReadOnlySpan<char> TypedCharacters => State.TypedCharacters;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static float GetGamepadAxis(int pad, GamepadAxis axis) => State.GetGamepadAxis(pad, axis);
}
