/*
 * Checks that the window's key table gives each key a code of its own, and how a pad and button
 * number become one joystick code.
 */
using Ferrowind.Desktop.Input;
using Ferrowind.Engine.Input;

namespace Ferrowind.Tests.Desktop;

public class RaylibKeyMapTests
{
    [Fact]
    public void EveryWindowKeyHasItsOwnEngineCode()
    {
        var codes = RaylibKeyMap.Keys.Select(k => k.Code).ToList();

        Assert.Equal(codes.Count, codes.Distinct().Count());
        Assert.DoesNotContain(KeyCode.None, codes);
        foreach (var needed in new[] { KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.R, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.F, KeyCode.T, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Escape, KeyCode.LeftShift, KeyCode.LeftControl, KeyCode.Tab, KeyCode.Space })
        {
            Assert.Contains(needed, codes);
        }
    }

    /// <summary>
    /// Pads count from 0 but their codes from 1: pad 7 gives Joystick8. Pad -1 gives the code
    /// without a pad number, and button 20 has no code.
    /// </summary>
    [Theory]
    [InlineData(0, 0, KeyCode.Joystick1Button0)]
    [InlineData(7, 9, KeyCode.Joystick8Button9)]
    [InlineData(-1, 3, KeyCode.JoystickButton3)]
    [InlineData(0, 20, KeyCode.None)]
    public void GamepadButtonsBecomeNumberedJoystickCodes(int pad, int button, KeyCode expected)
    {
        Assert.Equal(expected, RaylibKeyMap.GamepadCode(pad, button));
    }
}
