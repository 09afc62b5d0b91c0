namespace Ferrowind.Engine.Interface;

/// <summary>How a scaler picks its canvas's scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>The factor as set (<see cref="CanvasScaler.ScaleFactor"/>).</summary>
    ConstantPixelSize = 0,

    /// <summary>Canvas units are pixels of the reference resolution, the screen matched by width, height or a blend.</summary>
    ScaleWithScreenSize = 1,
}

/// <summary>
/// Sets its screen canvas's scale factor so layouts made for a reference resolution fit every screen. With
/// <see cref="Match"/> 0 the width decides, 1 the height, in between a logarithmic blend (so a screen twice as wide
/// and half as high keeps the factor 1 at 0.5).
/// </summary>
public sealed class CanvasScaler : InterfaceBehaviour
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the layout was made for.</summary>
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 match the width, 1 match the height.</summary>
    public float Match { get; set; }

    /// <summary>The factor in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Pixels of a sprite that make one canvas unit.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The factor for a screen of this size.</summary>
    public float FactorFor(int width, int height)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logWidth = MathF.Log2(width / reference.X);
        float logHeight = MathF.Log2(height / reference.Y);
        float match = Math.Clamp(Match, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    internal void Apply(Canvas canvas, int width, int height)
    {
        canvas.ScaleFactor = FactorFor(width, height);
        canvas.ReferencePixelsPerUnit = ReferencePixelsPerUnit;
    }
}
