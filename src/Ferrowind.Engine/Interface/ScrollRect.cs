/*
 * Scrolls a content rectangle behind a viewport by writing its anchored position. Drags and the
 * wheel write through SetContent, while scroll bars and the normalized properties write through
 * SetNormalized. LateUpdate then springs or glides the content when no drag is on, measures the
 * drag speed when one is, and reports a changed position to the bars and to OnValueChanged.
 * Offset, which builds on ContentBounds, tells the drag, wheel and LateUpdate code how far the
 * content lies outside its edges. OnDrag depends on the start points that OnBeginDrag stores, and
 * _updatingBars keeps the bars' own events from feeding back into the position.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Unrestricted makes Offset return zero, so no clamp or spring applies. Elastic damps the pull in
/// OnDrag and springs back in LateUpdate; Clamped is corrected before each drag, wheel or glide
/// position is written.
/// </summary>
public enum MovementType
{
    /// <summary>Content may move anywhere.</summary>
    Unrestricted = 0,

    /// <summary>Content may be pulled past its edges and springs back.</summary>
    Elastic = 1,

    /// <summary>Content stays inside its edges.</summary>
    Clamped = 2,
}

/// <summary>
/// A view onto content larger than itself: dragging or the wheel moves the content's anchored position; after a drag
/// the content glides on with <see cref="Velocity"/>, slowing by <see cref="DecelerationRate"/> per second, and
/// elastic content springs back inside its edges. Scroll bars show and set the position. Put a <see cref="Mask"/> on
/// the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : InterfaceBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Where the pointer was when the drag began, in the viewport's own space, which stays put
    /// while the content moves.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// The anchored position LateUpdate saw last; it serves both to measure drag speed and to
    /// notice a change.
    /// </summary>
    private Vector2 _previousPosition;
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// True while UpdateBars writes to the bars, so that OnVerticalBar and OnHorizontalBar ignore
    /// the events this raises.
    /// </summary>
    private bool _updatingBars;

    /// <summary>
    /// While this is null the drag, wheel and LateUpdate code does nothing.
    /// </summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic spring-back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, the content stops on release, but elastic content outside its edges still springs
    /// back, as LateUpdate tests for that first.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel step moves.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontal;
        set
        {
            // The old bar must lose the listener before the field changes, or it would go on
            // moving this content.
            _horizontal?.OnValueChanged.RemoveListener(OnHorizontalBar);
            _horizontal = value;
            _horizontal?.OnValueChanged.AddListener(OnHorizontalBar);
        }
    }

    private Scrollbar? _horizontal;

    public Scrollbar? VerticalScrollbar
    {
        get => _vertical;
        set
        {
            _vertical?.OnValueChanged.RemoveListener(OnVerticalBar);
            _vertical = value;
            _vertical?.OnValueChanged.AddListener(OnVerticalBar);
        }
    }

    private Scrollbar? _vertical;

    /// <summary>
    /// Raised by LateUpdate with the normalized position, so several moves between two updates give
    /// one event.
    /// </summary>
    public InterfaceEvent<Vector2> OnValueChanged { get; } = new();

    public Observable<Vector2> OnValueChangedAsObservable() => OnValueChanged.AsObservable();

    /// <summary>Canvas units per second the content moves by itself.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        // Takes effect in the next LateUpdate without a drag; with Inertia off that update sets it
        // back to zero unless the content is springing back.
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>0 at the left, 1 at the right edge of the content.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 at the bottom, 1 at the top edge of the content.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>
    /// Ends a glide, but elastic content outside its edges still returns, since LateUpdate also
    /// acts on a non-zero offset.
    /// </summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // A copy of a scroll view points at its own bar, which has none of the original's listeners.
        _vertical?.OnValueChanged.RemoveListener(OnVerticalBar);
        // Removing before adding leaves one registration even when the property setter has already
        // added the listener; two would handle each change twice.
        _vertical?.OnValueChanged.AddListener(OnVerticalBar);
        _horizontal?.OnValueChanged.RemoveListener(OnHorizontalBar);
        _horizontal?.OnValueChanged.AddListener(OnHorizontalBar);
    }

    /// <summary>
    /// Catches gliding content at the press, before any drag has begun.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData data) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != 0 || Content is null || !IsActiveAndEnabled) return;
        // If the pointer can't be placed on the viewport's plane, _dragging stays false and OnDrag
        // ignores the rest of the gesture.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, data.Position, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, data.Position, out Vector2 local)) return;
        // Measured from the start of the drag, not from the last event, so pointer travel beyond
        // an edge isn't lost: the pointer must come back over it before the content follows again.
        Vector2 position = _contentStart + (local - _pointerStart);
        // Offset takes a shift from the current position, hence the subtraction; the result is the
        // correction for the position wanted, before anything is written.
        Vector2 offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            Vector2 size = View.Rect.Size;
            // The position now sits on the edge, and a damped part of the overshoot is given back.
            // The content thus trails the pointer more the further it is pulled.
            if (offset.X != 0f) position.X -= Rubber(offset.X, size.X);
            if (offset.Y != 0f) position.Y -= Rubber(offset.Y, size.Y);
        }
        SetContent(position);
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        Vector2 delta = data.ScrollDelta;
        // A view that scrolls one way takes the larger wheel component, so a sideways wheel also
        // works on a vertical list and an upright wheel on a horizontal one.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        delta.Y = -delta.Y;
        Vector2 position = Content.AnchoredPosition + new Vector2(-delta.X, -delta.Y) * ScrollSensitivity;
        // Elastic content may pass its edge here; LateUpdate springs it back.
        if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContent(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        // A zero shift asks how far the content is outside its edges where it stands now.
        Vector2 offset = Offset(Vector2.Zero);
        Vector2 position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0f)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Get(_velocity, axis), o = Get(offset, axis), p = Get(position, axis);
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    // The spring aims at p + o, the nearest place inside the edges. It shares v
                    // with the glide, so content that glides over an edge enters the spring at the
                    // speed it had.
                    p = Mathf.SmoothDamp(p, p + o, ref v, Elasticity, float.PositiveInfinity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to the power dt makes the slowing independent of the frame
                    // rate: at 0.135, half a second leaves about 0.37 of the speed and a full
                    // second 0.135.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Powers never reach zero, so speeds below one unit per second are cut off to
                    // let the glide end.
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                Put(ref _velocity, axis, v);
                Put(ref position, axis, p);
            }
            if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContent(position);
        }
        // Must run before _previousPosition is updated below. The blend evens out jerky pointer
        // steps: at dt = 0.02 a fifth of the new speed is taken, from 0.1 on all of it. Holding
        // still lets the speed fade, so a later release does not fling the content.
        if (_dragging && Inertia && dt > 0f)
        {
            Vector2 moved = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, moved, MathF.Min(1f, dt * 10f));
        }
        // Comparing positions catches every source of movement, including code that sets the
        // content's AnchoredPosition directly.
        if (Content.AnchoredPosition != _previousPosition)
        {
            _previousPosition = Content.AnchoredPosition;
            UpdateBars();
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private RectTransform View => Viewport ?? RectTransform;

    /// <summary>
    /// Writes just the axes that are switched on; the other keeps its present value.
    /// </summary>
    private void SetContent(Vector2 position)
    {
        if (Content is null) return;
        Vector2 p = Content.AnchoredPosition;
        if (Horizontal) p.X = position.X;
        if (Vertical) p.Y = position.Y;
        Content.AnchoredPosition = p;
    }

    // The content's box in the viewport's space, from its anchored position as it is now.
    private Rect ContentBounds(Vector2 shift)
    {
        if (Content is null) return default;
        Rect parent = Content.ParentRect;
        // The shift lets callers test a position without moving the content. AnchorReference plus
        // the anchored position gives the pivot, and own.Position leads from there to the lower
        // left corner.
        Vector2 pivotAt = Content.AnchorReference(parent) + Content.AnchoredPosition + shift;
        Rect own = Content.Rect;
        var inParent = new Rect(pivotAt + own.Position, own.Size);
        // A direct child of the viewport is already measured in the viewport's space, so the
        // matrices can be skipped.
        if (ReferenceEquals(Content.Parent, View)) return inParent;
        // Content under a different parent: go through world space.
        System.Numerics.Matrix4x4 toView = Content.Transform.Parent!.LocalToWorldMatrix * View.Transform.WorldToLocalMatrix;
        // A negative scale can swap the two corners, so the smaller and larger coordinates are
        // sorted out again below.
        Vector3 a = Vector3.Transform(new Vector3(inParent.Min, 0f), toView), b = Vector3.Transform(new Vector3(inParent.Max, 0f), toView);
        return Rect.MinMax(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    /// <summary>How far the content (moved by <paramref name="shift"/>) must move to sit inside its edges.</summary>
    private Vector2 Offset(Vector2 shift)
    {
        if (MovementType == MovementType.Unrestricted || Content is null) return Vector2.Zero;
        Rect view = View.Rect, content = ContentBounds(shift);
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(view.XMin, view.XMax, content.XMin, content.XMax, leadingIsMin: true);
        // Y runs upward, so the leading edge, the top, is the maximum here, whereas on X it is the
        // minimum.
        if (Vertical) offset.Y = AxisOffset(view.YMin, view.YMax, content.YMin, content.YMax, leadingIsMin: false);
        return offset;
    }

    // Content smaller than the view keeps to the leading edge (left, or top).
    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax, bool leadingIsMin)
    {
        float viewSize = viewMax - viewMin, contentSize = contentMax - contentMin;
        if (contentSize <= viewSize) return leadingIsMin ? viewMin - contentMin : viewMax - contentMax;
        // A gap at the low side: content from 20 to 320 in a view from 0 to 100 gives -20.
        if (contentMin > viewMin) return viewMin - contentMin;
        // A gap at the high side: content from -230 to 70 in the same view gives 30.
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    /// <summary>
    /// Grows ever more slowly and stays below viewSize. With a view of 200, a pull of 100 gives (1
    /// - 1/1.275) * 200, about 43. The sign follows the overshoot.
    /// </summary>
    private static float Rubber(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private float Normalized(int axis)
    {
        Rect view = View.Rect, content = ContentBounds(Vector2.Zero);
        float viewMin = axis == 0 ? view.XMin : view.YMin, contentMin = axis == 0 ? content.XMin : content.YMin;
        float room = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        // Nothing to scroll, so the answer tells which end the content rests on: content 60 high
        // at the top of a view from 0 to 100 starts at 40 and gives 1.
        if (room <= 0f) return contentMin > viewMin ? 1f : 0f;
        return (viewMin - contentMin) / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        Rect view = View.Rect, content = ContentBounds(Vector2.Zero);
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float viewMin = axis == 0 ? view.XMin : view.YMin, contentMin = axis == 0 ? content.XMin : content.YMin;
        // Where the content's low edge must go. With a view from 0 to 100 and content 300 wide,
        // room is 200 and a value of 0.25 wants -50, which Normalized reads back as 50 / 200.
        // Without room the low edges meet, whatever the value.
        float wanted = viewMin - value * MathF.Max(0f, room);
        Vector2 p = Content.AnchoredPosition;
        Put(ref p, axis, Get(p, axis) + wanted - contentMin);
        Content.AnchoredPosition = p;
        // A position set outright ends any glide, which would otherwise carry the content away
        // from it.
        _velocity = Vector2.Zero;
        UpdateBars();
    }

    private void OnVerticalBar(float value)
    {
        if (!_updatingBars) VerticalNormalizedPosition = value;
    }

    private void OnHorizontalBar(float value)
    {
        if (!_updatingBars) HorizontalNormalizedPosition = value;
    }

    private void UpdateBars()
    {
        // Without this flag, setting a bar's Value would come back through SetNormalized, which
        // stops the glide and calls UpdateBars again.
        _updatingBars = true;
        try
        {
            Rect view = View.Rect, content = ContentBounds(Vector2.Zero);
            if (_vertical is { } v)
            {
                v.Size = content.Height > 0f ? Math.Clamp(view.Height / content.Height, 0f, 1f) : 1f;
                v.Value = VerticalNormalizedPosition;
            }
            if (_horizontal is { } h)
            {
                h.Size = content.Width > 0f ? Math.Clamp(view.Width / content.Width, 0f, 1f) : 1f;
                h.Value = HorizontalNormalizedPosition;
            }
        }
        finally
        {
            // Reset even when a bar's listener throws; otherwise the bars would stay cut off from
            // the content.
            _updatingBars = false;
        }
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Put(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
