using System.Numerics;

namespace Ferrowind.Engine.Input;

/// <summary>
/// An input device driven from code: tests and headless runs press and release codes, move the
/// mouse and tilt sticks, and the next sample sees it exactly as if a player had done it.
/// </summary>
public sealed class VirtualInputDevice : IInputDevice
{
    private readonly InputSnapshot _state = new();
    private Vector2 _pendingScroll;
    private string _pendingText = "";

    public void Press(KeyCode code) => _state.SetHeld(code, true);

    public void Release(KeyCode code) => _state.SetHeld(code, false);

    public bool IsPressed(KeyCode code) => _state.IsHeld(code);

    /// <summary>Screen pixels, origin at the bottom-left corner.</summary>
    public void MoveMouse(Vector2 position) => _state.MousePosition = position;

    /// <summary>Wheel turn reported once, by the next sample.</summary>
    public void Scroll(Vector2 delta) => _pendingScroll += delta;

    /// <summary>Text reported once, by the next sample.</summary>
    public void Type(string text) => _pendingText += text;

    public void SetAxis(int pad, GamepadAxis axis, float value) => _state.SetAxis(pad, axis, value);

    public void ReleaseAll()
    {
        var mouse = _state.MousePosition;
        _state.Clear();
        _state.MousePosition = mouse;
    }

    public void Poll(InputSnapshot snapshot)
    {
        _state.CopyTo(snapshot);
        snapshot.MouseScrollDelta = _pendingScroll;
        foreach (var c in _pendingText) snapshot.AddTypedCharacter(c);
        _pendingScroll = Vector2.Zero;
        _pendingText = "";
    }
}
