/*
 * Pins the names and numbers of the key codes, because stored data depends on both. One test
 * converts chosen pairs in both directions; the other goes through the whole enum.
 */
using Ferrowind.Engine.Input;

namespace Ferrowind.Tests.Engine.Input;

public class KeyCodeTests
{
    // Saved key maps store these names; the numbers are what older saves and the bindings use.
    [Theory]
    [InlineData("None", 0)]
    [InlineData("Tab", 9)]
    [InlineData("Escape", 27)]
    [InlineData("Space", 32)]
    [InlineData("Alpha1", 49)]
    [InlineData("Alpha2", 50)]
    [InlineData("A", 97)]
    [InlineData("D", 100)]
    [InlineData("E", 101)]
    [InlineData("F", 102)]
    [InlineData("Q", 113)]
    [InlineData("R", 114)]
    [InlineData("S", 115)]
    [InlineData("T", 116)]
    [InlineData("W", 119)]
    [InlineData("LeftShift", 304)]
    [InlineData("LeftControl", 306)]
    [InlineData("Mouse0", 323)]
    [InlineData("Mouse1", 324)]
    [InlineData("Mouse3", 326)]
    [InlineData("Mouse6", 329)]
    [InlineData("Joystick8Button0", 490)]
    [InlineData("Joystick8Button3", 493)]
    [InlineData("Joystick8Button9", 499)]
    public void NamesAndNumbersAreFixed(string name, int number)
    {
        // Parsing guards the name and the cast back guards the number: renaming a member breaks
        // the first step, renumbering it breaks either.
        Assert.Equal(number, (int)Enum.Parse<KeyCode>(name));
        Assert.Equal(name, ((KeyCode)number).ToString());
    }

    [Fact]
    public void EveryNumberHasOneNameAndFitsTheInputBuffer()
    {
        var values = Enum.GetValues<KeyCode>();
        // GetValues returns an entry per name, so two names sharing one number would show up here
        // as a duplicate.
        Assert.Equal(values.Length, values.Distinct().Count());
        // The code is checked as an index from 0 to KeyCount - 1; both bounds are inclusive.
        Assert.All(values, v => Assert.InRange((int)v, 0, InputSnapshot.KeyCount - 1));
    }
}
