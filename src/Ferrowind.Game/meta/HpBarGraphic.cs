using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Meta;

/// <summary>
/// A hit-point bar drawn by one element: a dark back over the whole rectangle, then, inset by <see cref="Inset"/>,
/// a pale trailing fill and the value's fill over it, each from the left edge. One element instead of three keeps
/// the interface pass short where two hundred monsters each carry a bar.
/// </summary>
public sealed class HpBarGraphic : Graphic
{
    private float _value = 1f;
    private float _trail = 1f;

    public Color BackColor = new(0.05f, 0.05f, 0.06f, 0.85f);
    public Color TrailColor = new(1f, 0.88f, 0.55f);
    public Color ValueColor = new(0.9f, 0.16f, 0.14f);

    /// <summary>Canvas units between the back's edges and the fills'.</summary>
    public float Inset = 1.5f;

    public HpBarGraphic() => RaycastTarget = false;

    /// <summary>How much of the value's fill shows, 0..1.</summary>
    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How much of the trailing fill shows, 0..1.</summary>
    public float Trail
    {
        get => _trail;
        set => _trail = Math.Clamp(value, 0f, 1f);
    }

    protected override void Populate(InterfaceMeshBuilder builder, Color color)
    {
        Rect rect = RectTransform.LayoutRect;
        builder.AddRect(rect, BackColor * color);
        var inner = new Rect(rect.X + Inset, rect.Y + Inset, rect.Width - 2f * Inset, rect.Height - 2f * Inset);
        Fill(builder, inner, _trail, TrailColor * color);
        Fill(builder, inner, _value, ValueColor * color);
    }

    private static void Fill(InterfaceMeshBuilder builder, Rect inner, float amount, Color color)
    {
        if (amount <= 0f) return;
        builder.AddRect(amount >= 1f ? inner : new Rect(inner.X, inner.Y, inner.Width * amount, inner.Height), color);
    }
}
