using System.Numerics;
using Ferrowind.Engine.Assets;

namespace Ferrowind.Engine.Input;

/// <summary>
/// Pointer look and confinement. The game sets these; the window applies them before the next
/// frame is drawn. Headless runs keep the values and show nothing.
/// </summary>
public static class Cursor
{
    public static bool Visible { get; set; } = true;

    public static CursorLockMode LockState { get; set; } = CursorLockMode.None;

    /// <summary>Whether any pointer shows: a locked pointer is hidden even when <see cref="Visible"/>.</summary>
    public static bool IsShown => Visible && LockState != CursorLockMode.Locked;

    /// <summary>Which pointer picture the window shows; there are no cursor images, so it picks from the system's.</summary>
    public static CursorShape Shape { get; set; } = CursorShape.Default;

    /// <summary>The picture drawn in place of the system pointer, or null for <see cref="Shape"/>.</summary>
    public static Texture2D? Texture { get; private set; }

    /// <summary>The point of <see cref="Texture"/> that sits on the pointer position, in pixels from its top left.</summary>
    public static Vector2 Hotspot { get; private set; }

    /// <summary>Shows <paramref name="texture"/> as the pointer (null goes back to the system pointer).</summary>
    public static void SetCursor(Texture2D? texture, Vector2 hotspot)
    {
        Texture = texture;
        Hotspot = texture is null ? Vector2.Zero : hotspot;
    }
}
