/*
 * Translates Raylib's keys and buttons into the engine's numbering with lookup tables filled once,
 * when the type is initialised, and a little enum arithmetic. The keyboard table holds finished
 * pairs, ready to be walked and polled. In the mouse table the position in the array is itself the
 * engine's button number, so reordering its entries changes the mapping, while the gamepad entries
 * carry their number with them. A gamepad button takes two steps: its number comes from the table,
 * and GamepadCode turns that number and a pad into a key code.
 */
using Ferrowind.Engine.Input;
using Raylib_cs;

namespace Ferrowind.Desktop.Input;

/// <summary>
/// Which Raylib key, mouse button and gamepad button stands for which engine key code.
/// Keys are named by their US-layout position, as the engine's codes are.
/// </summary>
internal static class RaylibKeyMap
{
    /// <summary>Keyboard keys the window reports, with their engine codes.</summary>
    public static readonly (KeyboardKey Key, KeyCode Code)[] Keys = BuildKeys();

    /// <summary>Mouse buttons by engine button number 0–6.</summary>
    public static readonly MouseButton[] MouseButtons =
    {
        MouseButton.Left, MouseButton.Right, MouseButton.Middle,
        MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back,
    };

    /// <summary>
    /// Gamepad buttons by engine button number. The face buttons come first (0 south, 1 east,
    /// 2 west, 3 north) and the left shoulder is 9, matching the button numbers the game's
    /// gamepad bindings use.
    /// </summary>
    public static readonly (GamepadButton Button, int Number)[] GamepadButtons =
    {
        (GamepadButton.RightFaceDown, 0),
        (GamepadButton.RightFaceRight, 1),
        (GamepadButton.RightFaceLeft, 2),
        (GamepadButton.RightFaceUp, 3),
        (GamepadButton.RightTrigger1, 4),
        (GamepadButton.LeftTrigger2, 5),
        (GamepadButton.RightTrigger2, 6),
        (GamepadButton.MiddleLeft, 7),
        (GamepadButton.MiddleRight, 8),
        (GamepadButton.LeftTrigger1, 9),
        (GamepadButton.LeftThumb, 10),
        (GamepadButton.RightThumb, 11),
        (GamepadButton.LeftFaceUp, 12),
        (GamepadButton.LeftFaceRight, 13),
        (GamepadButton.LeftFaceDown, 14),
        (GamepadButton.LeftFaceLeft, 15),
        (GamepadButton.Middle, 16),
    };

    /// <summary>The key code of button n on pad p (0-based), or on any pad when p is −1.</summary>
    public static KeyCode GamepadCode(int pad, int number)
    {
        // Each pad owns a block of twenty codes, so a number outside 0–19 would land in a
        // neighbouring pad's block; it gives None instead.
        if (number is < 0 or > 19) return KeyCode.None;
        // Any negative pad selects the shared block, not just −1. Otherwise the pad's block is
        // skipped to first: pad 1, button 3 is 1 * 20 + 3 = 23 codes past Joystick1Button0. This
        // relies on the pads' blocks following one another in KeyCode without gaps.
        return pad < 0 ? KeyCode.JoystickButton0 + number : KeyCode.Joystick1Button0 + pad * 20 + number;
    }

    /// <summary>
    /// Runs from the initialiser of Keys. Static fields are initialised in the order they are
    /// written, so a table read in here would have to be declared above Keys, or it would still be
    /// null.
    /// </summary>
    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        // These 47 pairs are matched by hand, as the two enums' names can differ (Grave is
        // BackQuote, Enter is Return).
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket),
            (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.CapsLock, KeyCode.CapsLock),
            (KeyboardKey.ScrollLock, KeyCode.ScrollLock),
            (KeyboardKey.NumLock, KeyCode.Numlock),
            (KeyboardKey.PrintScreen, KeyCode.Print),
            (KeyboardKey.Pause, KeyCode.Pause),
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod),
            (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
            (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.LeftSuper, KeyCode.LeftWindows),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.RightSuper, KeyCode.RightWindows),
            (KeyboardKey.KeyboardMenu, KeyCode.Menu),
        };
        // Counts through the digits 0–9, which both enums must number consecutively: i = 7 pairs
        // Seven with Alpha7.
        for (var i = 0; i < 10; i++)
        {
            list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            // The keypad's digits have codes of their own, distinct from the top row's.
            list.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }

        // The offset is added within each enum separately, so A may have different values in the
        // two; i = 25 gives Z.
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        // Ends at F12, the last function key Raylib names.
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        // 47 + 20 + 26 + 12 makes 105 pairs.
        return list.ToArray();
    }
}
