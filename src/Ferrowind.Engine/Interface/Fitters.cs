using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Engine.Interface;

public enum FitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}

/// <summary>Sizes its own rectangle to its content's minimum or preferred size (a scroll view's content, a tip's label).</summary>
public sealed class ContentSizeFitter : InterfaceBehaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rect)
    {
        FitAxis(rect, RectAxis.Horizontal, HorizontalFit);
        FitAxis(rect, RectAxis.Vertical, VerticalFit);
    }

    private static void FitAxis(RectTransform rect, RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}

public enum AspectMode
{
    None = 0,
    WidthControlsHeight = 1,
    HeightControlsWidth = 2,

    /// <summary>As large as fits inside the parent, centred.</summary>
    FitInParent = 3,

    /// <summary>As small as covers the parent, centred.</summary>
    EnvelopeParent = 4,
}

/// <summary>Keeps its rectangle at a width-to-height ratio, from its own width or height or from the parent's rectangle.</summary>
public sealed class AspectRatioFitter : InterfaceBehaviour
{
    public AspectMode AspectMode { get; set; }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set; } = 1f;

    internal void Fit(RectTransform rect, Rect parent)
    {
        float ratio = MathF.Max(0.0001f, AspectRatio);
        switch (AspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, rect.Rect.Width / ratio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, rect.Rect.Height * ratio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                if (parent.Width <= 0f || parent.Height <= 0f) return;
                Vector2 size = parent.Size;
                bool fit = AspectMode == AspectMode.FitInParent;
                if ((size.X / size.Y > ratio) == fit) size.X = size.Y * ratio;
                else size.Y = size.X / ratio;
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = size - parent.Size;
                break;
        }
    }
}
