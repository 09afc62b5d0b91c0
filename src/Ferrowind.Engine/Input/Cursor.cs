using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Input;

/// <summary>
/// Pointer look and confinement. The game sets these; the window applies them before the next
/// frame is drawn. Headless runs keep the values and show nothing. They are the current loop's
/// <see cref="CursorState"/> module: they go with the loop, and outside every loop they read the defaults.
/// </summary>
public static class Cursor
{
    // Read outside every loop; writes need a loop.
    private static readonly CursorState s_defaults = new();

    private static CursorState Read => GameLoop.Current?.Modules.Get<CursorState>() ?? s_defaults;

    private static CursorState Write => GameLoop.RequireCurrent().Modules.Get<CursorState>();

    public static bool Visible
    {
        get => Read.Visible;
        set => Write.Visible = value;
    }

    public static CursorLockMode LockState
    {
        get => Read.LockState;
        set => Write.LockState = value;
    }

    /// <summary>Whether any pointer shows: a locked pointer is hidden even when <see cref="Visible"/>.</summary>
    public static bool IsShown => Visible && LockState != CursorLockMode.Locked;

    /// <summary>Which pointer picture the window shows; there are no cursor images, so it picks from the system's.</summary>
    public static CursorShape Shape
    {
        get => Read.Shape;
        set => Write.Shape = value;
    }

    /// <summary>The picture drawn in place of the system pointer, or null for <see cref="Shape"/>.</summary>
    public static Texture2D? Texture => Read.Texture;

    /// <summary>The point of <see cref="Texture"/> that sits on the pointer position, in pixels from its top left.</summary>
    public static Vector2 Hotspot => Read.Hotspot;

    /// <summary>Shows <paramref name="texture"/> as the pointer (null goes back to the system pointer).</summary>
    public static void SetCursor(Texture2D? texture, Vector2 hotspot) => Write.SetCursor(texture, hotspot);
}
