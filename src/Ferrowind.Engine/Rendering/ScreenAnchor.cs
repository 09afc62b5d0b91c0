namespace Ferrowind.Engine.Rendering;

/// <summary>The screen corner a label's position counts from, so it keeps its place when the window is resized.</summary>
public enum ScreenAnchor
{
    BottomLeft = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 3,
}
