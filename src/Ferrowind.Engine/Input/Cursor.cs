namespace Ferrowind.Engine.Input;

/// <summary>
/// Pointer look and confinement. The game sets these; the window applies them before the next
/// frame is drawn. Headless runs keep the values and show nothing.
/// </summary>
public static class Cursor
{
    public static bool Visible { get; set; } = true;

    public static CursorLockMode LockState { get; set; } = CursorLockMode.None;

    /// <summary>Which pointer picture the window shows; there are no cursor images, so it picks from the system's.</summary>
    public static CursorShape Shape { get; set; } = CursorShape.Default;
}
