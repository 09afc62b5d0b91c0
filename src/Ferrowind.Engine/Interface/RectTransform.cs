using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// The layout rectangle of an interface object inside its parent's rectangle: two anchors (fractions of the parent's
/// rectangle), a pivot (a fraction of its own), the pivot's offset from the anchors (<see cref="AnchoredPosition"/>)
/// and the size beyond the anchors' span (<see cref="SizeDelta"/>). Units are canvas units: pixels of the reference
/// resolution on a scaled screen canvas. The object's <see cref="Transform"/> follows: its local position is the pivot
/// in the parent's space, so <c>Transform.Position</c> of an element on a screen canvas is in screen pixels from the
/// bottom left. Sibling order is the transform's child order, local scale and rotation are the transform's.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _lastSize = new(float.NaN, float.NaN);
    private bool _hasLocalMatrix;
    private Vector3 _matrixPosition;
    private Quaternion _matrixRotation;
    private Vector3 _matrixScale;
    private Matrix4x4 _localMatrix;

    internal InterfaceParts Parts { get; } = new();

    internal override void Attached(GameObject owner)
    {
        if (owner.InterfaceRect is not { IsDestroyed: false })
            owner.InterfaceRect = this;
    }

    /// <summary>Set while a canvas component on this object is switched off: the subtree does not show.</summary>
    internal bool HiddenByCanvas { get; set; }

    /// <summary>Raised when the rectangle's size changed, found by the layout pass before drawing.</summary>
    public event Action<RectTransform>? RectChanged;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle turns and scales about, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point (the point the pivot would have with no offset).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size minus the anchors' span: with both anchors together this is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Width and height now, from the parent's rectangle.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle in its own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Span(ParentRect.Size) + _sizeDelta;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>The parent's rectangle in the parent's space, or an empty one for a top-level rectangle.</summary>
    public Rect ParentRect => Parent is { } parent ? parent.Rect : default;

    /// <summary>The rectangle transform of the parent object, if it has one.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetRectTransform();

    /// <summary>The canvas this element was last laid out under (null until laid out).</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The rectangle in its own space as the layout pass placed it this pass (what its graphic draws in).</summary>
    public Rect LayoutRect { get; private set; }

    /// <summary>The rectangle on the screen (pixels from the bottom left, y up) as last drawn: the box round its corners.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>The local scale as the transform holds it.</summary>
    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The pivot's world position (screen pixels on a screen canvas); setting it moves the anchored position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Vector3 local = Transform.Parent is { } parent ? parent.InverseTransformPoint(value) : value;
            AnchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(ParentRect);
        }
    }

    /// <summary>
    /// Sets <see cref="Position"/> of one of many elements under the same parent: the parent's world-to-local matrix
    /// and rectangle are worked out once by the caller, rather than for each element.
    /// </summary>
    public void SetPosition(Vector3 position, in Matrix4x4 parentWorldToLocal, Rect parentRect)
    {
        if (Parent is null)
        {
            Position = position;
            return;
        }
        Vector3 local = Vector3.Transform(position, parentWorldToLocal);
        Vector2 anchored = new Vector2(local.X, local.Y) - AnchorReference(parentRect);
        if (_anchoredPosition == anchored) return;
        _anchoredPosition = anchored;
        if (IsDestroyed) return;
        Vector2 pivotAt = AnchorReference(parentRect) + _anchoredPosition;
        Vector3 current = Transform.LocalPosition;
        if (current.X != pivotAt.X || current.Y != pivotAt.Y) Transform.LocalPosition = new Vector3(pivotAt.X, pivotAt.Y, current.Z);
    }

    /// <summary>Sets width or height keeping the anchors where they are.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Vector2 span = Span(ParentRect.Size);
        Vector2 delta = _sizeDelta;
        if (axis == RectAxis.Horizontal) delta.X = size - span.X;
        else delta.Y = size - span.Y;
        SizeDelta = delta;
    }

    /// <summary>Both anchors at one point and a plain size: how most fixed widgets are placed.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = size;
        Sync();
    }

    /// <summary>Fills the parent's rectangle, inset by the margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Sync();
    }

    /// <summary>The four corners in world space (screen pixels on a screen canvas): bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect r = Rect;
        Matrix4x4 m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>
    /// The transform's local matrix, kept while its position, rotation and scale stay as they were: the layout pass
    /// places an element in its parent's space with it instead of waking the transform's own world cache.
    /// </summary>
    internal Matrix4x4 LocalMatrix
    {
        get
        {
            Transform t = Transform;
            Vector3 position = t.LocalPosition, scale = t.LocalScale;
            Quaternion rotation = t.LocalRotation;
            if (!_hasLocalMatrix || position != _matrixPosition || rotation != _matrixRotation || scale != _matrixScale)
            {
                _localMatrix = MatrixExtensions.TRS(position, rotation, scale);
                (_matrixPosition, _matrixRotation, _matrixScale) = (position, rotation, scale);
                _hasLocalMatrix = true;
            }
            return _localMatrix;
        }
    }

    /// <summary>Where the pivot sits in the parent's space with no anchored offset.</summary>
    internal Vector2 AnchorReference(Rect parent)
    {
        Vector2 min = parent.Position + parent.Size * _anchorMin;
        Vector2 max = parent.Position + parent.Size * _anchorMax;
        return min + (max - min) * _pivot;
    }

    /// <summary>
    /// Lays this rectangle out in a parent rectangle: moves the transform (unless this is the top of its tree, which
    /// whoever made it places) and tells listeners when the size changed.
    /// </summary>
    internal Rect Apply(Rect parent, bool placeTransform)
    {
        Vector2 size = Span(parent.Size) + _sizeDelta;
        if (placeTransform)
        {
            Vector2 pivotAt = AnchorReference(parent) + _anchoredPosition;
            Vector3 local = Transform.LocalPosition;
            if (local.X != pivotAt.X || local.Y != pivotAt.Y) Transform.LocalPosition = new Vector3(pivotAt.X, pivotAt.Y, local.Z);
        }
        if (size != _lastSize)
        {
            bool first = float.IsNaN(_lastSize.X);
            _lastSize = size;
            if (!first) NotifyRectChanged();
        }
        LayoutRect = new Rect(-_pivot * size, size);
        return LayoutRect;
    }

    private void NotifyRectChanged()
    {
        RectChanged?.Invoke(this);
        List<InterfaceBehaviour> behaviours = InterfaceBehaviour.Scratch;
        behaviours.Clear();
        GameObject.GetComponents(behaviours);
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsActiveAndEnabled) behaviours[i].OnRectTransformDimensionsChange();
        }
        behaviours.Clear();
    }

    private Vector2 Span(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Sync();
    }

    // Keeps the transform on the pivot at once, so positions read right after a change are current. The top of a
    // tree (a world canvas over a monster) is placed by its transform alone.
    private void Sync()
    {
        if (IsDestroyed || Parent is null) return;
        Vector2 pivotAt = AnchorReference(ParentRect) + _anchoredPosition;
        Vector3 local = Transform.LocalPosition;
        if (local.X != pivotAt.X || local.Y != pivotAt.Y) Transform.LocalPosition = new Vector3(pivotAt.X, pivotAt.Y, local.Z);
    }
}

/// <summary>Width or height.</summary>
public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>Look-ups of interface parts on scene objects.</summary>
public static class InterfaceObjectExtensions
{
    /// <summary>The object's rectangle transform, or null when it is not an interface object.</summary>
    public static RectTransform? GetRectTransform(this GameObject obj) =>
        obj.InterfaceRect is RectTransform { IsDestroyed: false } rect ? rect : obj.GetComponent<RectTransform>();

    /// <summary>The object's rectangle transform, added when missing.</summary>
    public static RectTransform GetOrAddRectTransform(this GameObject obj) => obj.GetOrAddComponent<RectTransform>();
}
