using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Rendering;

/// <summary>A line or block of text drawn over the world at a fixed place on the screen.</summary>
public sealed class ScreenText : Behaviour
{
    public string Text { get; set; } = "";

    /// <summary>Top-left corner of the text in screen pixels (origin bottom-left, y up, as the mouse).</summary>
    public Vector2 Position { get; set; }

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
