namespace Ferrowind.Engine.Input;

/// <summary>The system pointer pictures the window can show.</summary>
public enum CursorShape
{
    Default = 0,
    Arrow = 1,
    Hand = 2,
    Crosshair = 3,
    Text = 4,
    NotAllowed = 5,
}
