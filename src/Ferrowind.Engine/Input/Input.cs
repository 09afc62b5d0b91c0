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

    /// <summary>The interface layer's hit test; with none registered no pointer is ever over the interface.</summary>
    public static IInterfaceHitTest? InterfaceHitTest { get; set; }

    /// <summary>
    /// True when the pointer is over an interface element: the mouse for a negative id, otherwise the touch with that
    /// finger id (a finger that is not down is over nothing).
    /// </summary>
    public static bool IsPointerOverInterface(int pointerId = -1)
    {
        IInterfaceHitTest? test = InterfaceHitTest;
        if (test is null) return false;
        if (pointerId < 0) return test.IsOverInterface(new Vector2(State.MousePosition.X, State.MousePosition.Y));
        for (int i = 0; i < State.TouchCount; i++)
        {
            Touch touch = State.GetTouch(i);
            if (touch.FingerId == pointerId) return test.IsOverInterface(touch.Position);
        }
        return false;
    }
}
