using System.Numerics;
using Ferrowind.Engine.Assets;

namespace Ferrowind.Engine.Input;

/// <summary>The pointer look one loop asks for; <see cref="Cursor"/> reads and writes the current loop's.</summary>
public sealed class CursorState
{
    public bool Visible { get; set; } = true;

    public CursorLockMode LockState { get; set; } = CursorLockMode.None;

    public CursorShape Shape { get; set; } = CursorShape.Default;

    public Texture2D? Texture { get; private set; }

    public Vector2 Hotspot { get; private set; }

    public void SetCursor(Texture2D? texture, Vector2 hotspot)
    {
        Texture = texture;
        Hotspot = texture is null ? Vector2.Zero : hotspot;
    }
}
