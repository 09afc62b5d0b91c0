/*
 * Copies the current state of the Raylib window's input into a snapshot that the caller passes in.
 * Poll takes keys, mouse, typed text and then pads, handing each connected pad to PollPad, which
 * writes its buttons and axes under a chosen pad index. Held states are only ever set to true
 * here, so a release shows only if the snapshot arrives with its held codes cleared.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Raylib_cs;
using GamepadAxis = Ferrowind.Engine.Input.GamepadAxis;

namespace Ferrowind.Desktop.Input;

/// <summary>
/// Reads the window's keyboard, mouse and gamepads into the engine's snapshot. The mouse y axis
/// is flipped so screen positions count from the bottom-left corner, as the engine's do. The
/// first pad also reports as pad 8, whose button codes the game's gamepad bindings name.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    /// <summary>
    /// Counts from zero, so 7 is the eighth pad.
    /// </summary>
    private const int GamepadBindingPad = 7;

    public void Poll(InputSnapshot snapshot)
    {
        foreach (var (key, code) in RaylibKeyMap.Keys)
        {
            if (Raylib.IsKeyDown(key)) snapshot.SetHeld(code, true);
        }

        for (var i = 0; i < RaylibKeyMap.MouseButtons.Length; i++)
        {
            if (Raylib.IsMouseButtonDown(RaylibKeyMap.MouseButtons[i])) snapshot.SetHeld(InputState.MouseCode(i), true);
        }

        var mouse = Raylib.GetMousePosition();
        // In a window 720 high, a raw y of 700 becomes 20.
        snapshot.MousePosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        snapshot.MouseScrollDelta = Raylib.GetMouseWheelMoveV();

        Span<char> utf16 = stackalloc char[2];
        // Raylib queues typed characters and returns 0 once the queue is empty, so this loop
        // drains it.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!System.Text.Rune.TryCreate(c, out var rune)) continue;
            // A code point above U+FFFF takes two UTF-16 units, hence the buffer of two.
            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++) snapshot.AddTypedCharacter(utf16[i]);
        }

        for (var pad = 0; pad < InputSnapshot.GamepadCount; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            PollPad(snapshot, pad, pad);
            if (pad == 0) PollPad(snapshot, 0, GamepadBindingPad);
        }
    }

    private static void PollPad(InputSnapshot snapshot, int pad, int reportAs)
    {
        foreach (var (button, number) in RaylibKeyMap.GamepadButtons)
        {
            if (!Raylib.IsGamepadButtonDown(pad, button)) continue;
            snapshot.SetHeld(RaylibKeyMap.GamepadCode(reportAs, number), true);
            // Index -1 gathers the buttons of every polled pad under one code.
            snapshot.SetHeld(RaylibKeyMap.GamepadCode(-1, number), true);
        }

        snapshot.SetAxis(reportAs, GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX));
        // Raylib's stick y grows downwards; negating it makes up positive.
        snapshot.SetAxis(reportAs, GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
        snapshot.SetAxis(reportAs, GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX));
        snapshot.SetAxis(reportAs, GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY));
        // Rescaled to 0 to 1: a raw 0 gives 0.5.
        snapshot.SetAxis(reportAs, GamepadAxis.LeftTrigger, TriggerValue(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger)));
        snapshot.SetAxis(reportAs, GamepadAxis.RightTrigger, TriggerValue(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger)));
    }

    // Raylib reports triggers from −1 (released) to 1 (fully pressed).
    private static float TriggerValue(float raw) => (raw + 1f) * 0.5f;
}
