using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Places and sizes the active children of its object (those without <see cref="LayoutElement.IgnoreLayout"/>), each
/// layout pass before the children are laid out themselves. Children it places get their anchors at the group's top
/// left.
/// </summary>
public abstract class LayoutGroup : InterfaceBehaviour
{
    private readonly List<RectTransform> _children = new();

    public RectOffset Padding { get; set; }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children this group places, in sibling order, as of the last call.</summary>
    protected List<RectTransform> Children
    {
        get
        {
            _children.Clear();
            foreach (Transform child in Transform)
            {
                if (!child.GameObject.ActiveInHierarchy) continue;
                if (child.GameObject.GetRectTransform() is { } rt && !LayoutUtility.IgnoresLayout(rt)) _children.Add(rt);
            }
            return _children;
        }
    }

    public abstract float GetMin(RectAxis axis);

    public abstract float GetPreferred(RectAxis axis);

    public virtual float GetFlexible(RectAxis axis) => 0f;

    /// <summary>Places the children inside the group's rectangle (in its own space).</summary>
    protected internal abstract void Arrange(Rect rect);

    /// <summary>The offset that aligns content of this size in the room along an axis (0 start, 0.5 centre, 1 end).</summary>
    protected float AlignOffset(RectAxis axis, float room, float content)
    {
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        float t = axis == RectAxis.Horizontal ? column * 0.5f : row * 0.5f;
        return (room - content) * t;
    }

    /// <summary>
    /// Puts a child at <paramref name="position"/> from the group's top-left (x right, y down) along one axis, with a
    /// size when given (else its own).
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, RectAxis axis, float position, float? size)
    {
        Vector2 anchorMin = child.AnchorMin, anchorMax = child.AnchorMax, anchored = child.AnchoredPosition, delta = child.SizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            anchorMin.X = anchorMax.X = 0f;
            if (size is { } w) delta.X = w;
            anchored.X = position + delta.X * child.Pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1f;
            if (size is { } h) delta.Y = h;
            anchored.Y = -position - delta.Y * (1f - child.Pivot.Y);
        }
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = delta;
        child.AnchoredPosition = anchored;
    }

    /// <summary>A child's own size along an axis when the group leaves its size alone.</summary>
    protected static float OwnSize(RectTransform child, RectAxis axis)
    {
        // The child's anchors are brought together by the group, so its size delta is its size.
        Vector2 span = child.AnchorMax - child.AnchorMin;
        Vector2 size = child.SizeDelta;
        if (axis == RectAxis.Horizontal) return span.X == 0f ? size.X : child.Rect.Width;
        return span.Y == 0f ? size.Y : child.Rect.Height;
    }
}

/// <summary>Lays children out in a row (horizontal) or a column (vertical).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private protected abstract bool IsVertical { get; }

    public float Spacing { get; set; }

    /// <summary>The group sets its children's widths (from their minimum, preferred and flexible widths).</summary>
    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Children take all the room across (or share what is left along) the axis. By default children fill the
    /// group across its axis (a column's width, a row's height) and keep their preferred size along it.</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Last child first.</summary>
    public bool ReverseArrangement { get; set; }

    public override float GetMin(RectAxis axis) => Total(axis, preferred: false);

    public override float GetPreferred(RectAxis axis) => Total(axis, preferred: true);

    public override float GetFlexible(RectAxis axis)
    {
        float flexible = 0f;
        foreach (RectTransform child in Children)
        {
            float f = LayoutUtility.GetFlexibleSize(child, axis);
            flexible = Along(axis) ? flexible + f : MathF.Max(flexible, f);
        }
        return flexible;
    }

    protected internal override void Arrange(Rect rect)
    {
        List<RectTransform> children = Children;
        if (children.Count == 0) return;
        ArrangeAlong(children, rect, IsVertical ? RectAxis.Vertical : RectAxis.Horizontal);
        ArrangeAcross(children, rect, IsVertical ? RectAxis.Horizontal : RectAxis.Vertical);
    }

    private bool Along(RectAxis axis) => (axis == RectAxis.Vertical) == IsVertical;

    private bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;

    private bool Expands(RectAxis axis) => axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float PaddingOf(RectAxis axis) => axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    private float StartPadding(RectAxis axis) => axis == RectAxis.Horizontal ? Padding.Left : Padding.Top;

    private float ChildSize(RectTransform child, RectAxis axis, bool preferred) =>
        Controls(axis)
            ? preferred ? LayoutUtility.GetPreferredSize(child, axis) : LayoutUtility.GetMinSize(child, axis)
            : OwnSize(child, axis);

    private float Total(RectAxis axis, bool preferred)
    {
        List<RectTransform> children = Children;
        float total = 0f;
        bool along = Along(axis);
        for (int i = 0; i < children.Count; i++)
        {
            float size = ChildSize(children[i], axis, preferred);
            total = along ? total + size : MathF.Max(total, size);
        }
        if (along && children.Count > 1) total += Spacing * (children.Count - 1);
        return total + PaddingOf(axis);
    }

    private void ArrangeAlong(List<RectTransform> children, Rect rect, RectAxis axis)
    {
        float room = (axis == RectAxis.Horizontal ? rect.Width : rect.Height) - PaddingOf(axis);
        bool control = Controls(axis);
        float min = 0f, preferred = 0f, flexible = 0f;
        foreach (RectTransform child in children)
        {
            min += ChildSize(child, axis, false);
            preferred += ChildSize(child, axis, true);
            float f = control ? LayoutUtility.GetFlexibleSize(child, axis) : 0f;
            if (Expands(axis)) f = MathF.Max(f, 1f);
            flexible += f;
        }
        float spacing = Spacing * (children.Count - 1);
        room -= spacing;
        // Between minimum and preferred the children grow together; past preferred the flexible ones share the rest.
        float towardsPreferred = preferred > min ? Math.Clamp((room - min) / (preferred - min), 0f, 1f) : 1f;
        float extra = MathF.Max(0f, room - preferred);
        float used = 0f;
        Span<float> sizes = children.Count <= 64 ? stackalloc float[children.Count] : new float[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            float size;
            if (!control)
            {
                size = OwnSize(child, axis);
                if (Expands(axis) && flexible > 0f) size += extra / flexible;
            }
            else
            {
                float cMin = LayoutUtility.GetMinSize(child, axis), cPref = LayoutUtility.GetPreferredSize(child, axis);
                float f = MathF.Max(LayoutUtility.GetFlexibleSize(child, axis), Expands(axis) ? 1f : 0f);
                size = cMin + (cPref - cMin) * towardsPreferred + (flexible > 0f ? extra * f / flexible : 0f);
            }
            sizes[i] = size;
            used += size;
        }
        float position = StartPadding(axis) + (flexible > 0f && control ? 0f : AlignOffset(axis, room, used));
        for (int k = 0; k < children.Count; k++)
        {
            int i = ReverseArrangement ? children.Count - 1 - k : k;
            SetChildAlongAxis(children[i], axis, position, control || Expands(axis) ? sizes[i] : null);
            position += sizes[i] + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> children, Rect rect, RectAxis axis)
    {
        float room = (axis == RectAxis.Horizontal ? rect.Width : rect.Height) - PaddingOf(axis);
        bool control = Controls(axis);
        foreach (RectTransform child in children)
        {
            float size;
            if (control)
            {
                float cMin = LayoutUtility.GetMinSize(child, axis);
                bool fills = Expands(axis) || LayoutUtility.GetFlexibleSize(child, axis) > 0f;
                size = fills ? MathF.Max(cMin, room) : Math.Clamp(room, cMin, LayoutUtility.GetPreferredSize(child, axis));
            }
            else
            {
                size = OwnSize(child, axis);
            }
            float position = StartPadding(axis) + AlignOffset(axis, room, size);
            SetChildAlongAxis(child, axis, position, control ? size : null);
        }
    }
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public HorizontalLayoutGroup() => ChildForceExpandHeight = true;

    private protected override bool IsVertical => false;
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public VerticalLayoutGroup() => ChildForceExpandWidth = true;

    private protected override bool IsVertical => true;
}
