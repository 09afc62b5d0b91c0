using System.Numerics;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Input;

/// <summary>
/// The current loop's view of this frame's input, sampled by the host at the start of each frame.
/// Game code reads it from any callback; tests drive it through a <see cref="VirtualInputDevice"/>.
/// The state is the loop's <see cref="InputState"/> module, so two loops never see each other's keys.
/// </summary>
public static class Input
{
    // Read outside every loop: nothing is held. Nothing samples into it.
    private static readonly InputState s_idle = new();

    /// <summary>The state the host samples into (the current loop's module); replaceable so each host or test starts clean.</summary>
    public static InputState State
    {
        get => GameLoop.Current?.Modules.Get<InputState>() ?? s_idle;
        set => GameLoop.RequireCurrent().Modules.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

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

    /// <summary>The interface layer's hit test, a module of the current loop; with none registered no pointer is ever over the interface.</summary>
    public static IInterfaceHitTest? InterfaceHitTest
    {
        get => GameLoop.Current?.Modules.Find<IInterfaceHitTest>();
        set
        {
            if (value is null && GameLoop.Current is null) return;
            GameLoop.RequireCurrent().Modules.Set(value);
        }
    }

    /// <summary>
    /// True when the pointer is over an interface element: the mouse for a negative id, otherwise the touch with that
    /// finger id (a finger that is not down is over nothing).
    /// </summary>
    public static bool IsPointerOverInterface(int pointerId = -1)
    {
        IInterfaceHitTest? test = InterfaceHitTest;
        if (test is null) return false;
        InputState state = State;
        if (pointerId < 0) return test.IsOverInterface(new Vector2(state.MousePosition.X, state.MousePosition.Y));
        for (int i = 0; i < state.TouchCount; i++)
        {
            Touch touch = state.GetTouch(i);
            if (touch.FingerId == pointerId) return test.IsOverInterface(touch.Position);
        }
        return false;
    }
}
