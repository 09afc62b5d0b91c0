using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Rendering;

/// <summary>A line or block of text drawn over the world at a fixed place on the screen.</summary>
public sealed class ScreenText : Behaviour
{
    public string Text { get; set; } = "";

    /// <summary>
    /// Top-left corner of the text in pixels from the <see cref="Anchor"/> corner, pointing into the
    /// screen; from the default bottom-left corner that is ordinary screen space (y up, as the mouse).
    /// </summary>
    public Vector2 Position { get; set; }

    public ScreenAnchor Anchor { get; set; } = ScreenAnchor.BottomLeft;

    /// <summary>Top-left corner of the text in screen space (origin bottom-left, y up) for the current screen size.</summary>
    public Vector2 ScreenPosition => Anchor switch
    {
        ScreenAnchor.TopLeft => new Vector2(Position.X, Screen.Height - Position.Y),
        ScreenAnchor.TopRight => new Vector2(Screen.Width - Position.X, Screen.Height - Position.Y),
        ScreenAnchor.BottomRight => new Vector2(Screen.Width - Position.X, Position.Y),
        _ => Position,
    };

    /// <summary>Glyph height in pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Labels draw from low order to high; later ones cover earlier ones.</summary>
    public int Order { get; set; }

    /// <summary>Size the text takes on the screen, as the current host draws it.</summary>
    public Vector2 MeasuredSize => TextMetrics.Measure(Text, FontSize);

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}
