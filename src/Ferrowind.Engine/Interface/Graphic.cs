using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// An interface component that draws into its rectangle: an image or a label. Its <see cref="Color"/> (alpha
/// included) tints it; a selectable's colour block tints it further; canvas groups above fade it. With
/// <see cref="RaycastTarget"/> on, pointers stop at it.
/// </summary>
public abstract class Graphic : InterfaceBehaviour
{
    private readonly Vector2[] _screenCorners = new Vector2[4];

    public Color Color { get; set; } = Color.White;

    /// <summary>Shorthand for the colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Pointers stop at this graphic (and go to the handlers on its object or above).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable's colour block puts on top of <see cref="Color"/>.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Its corners on the screen as last drawn: bottom left, top left, top right, bottom right.</summary>
    public ReadOnlySpan<Vector2> ScreenCorners => _screenCorners;

    private InterfaceRuntime? _drawnBy;
    private int _drawnPass;
    private bool _drawn;

    /// <summary>
    /// Whether it was drawn in the last layout pass: active, enabled, on a canvas in view and not fully clipped out.
    /// </summary>
    public bool WasDrawn => _drawn && _drawnBy is { } runtime && runtime.LayoutPasses == _drawnPass;

    /// <summary>The mask rectangle it was clipped to in the last layout pass, if any.</summary>
    public Rect? ClipRect { get; internal set; }

    internal Color DrawColor(float groupAlpha)
    {
        Color c = Color * StateTint;
        return c.WithAlpha(c.A * groupAlpha);
    }

    internal void MarkDrawn(InterfaceRuntime runtime, bool drawn)
    {
        _drawnBy = runtime;
        _drawnPass = runtime.LayoutPasses;
        _drawn = drawn;
    }

    internal void SetScreenCorners(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        _screenCorners[0] = a;
        _screenCorners[1] = b;
        _screenCorners[2] = c;
        _screenCorners[3] = d;
    }

    /// <summary>Writes what the graphic shows into the builder, in its own rectangle's space.</summary>
    protected internal abstract void Populate(InterfaceMeshBuilder builder, Color color);

    /// <summary>The width and height it would like (a sprite's size, a text's extent); −1 for no preference.</summary>
    public virtual Vector2 PreferredSize => new(-1f, -1f);
}
