/*
 * Turns pointer positions and arrow moves into a number, and shows that number by setting the
 * anchors of child rectangles. In both Slider and Scrollbar, input and property writes end in Set,
 * which limits the value, stores it, calls UpdateVisuals and then raises OnValueChanged if the
 * value differs. Slider works in its own range and converts through NormalizedValue, while
 * Scrollbar stays within 0..1 and allows for the length of its handle. Hover, press and selection
 * come from Selectable.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using R3;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Read through two helpers: Vertical picks the axis and Reversed flips the direction, so
/// TopToBottom is both.
/// </summary>
public enum SliderDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}

/// <summary>
/// A value between a minimum and a maximum, set by dragging along the slider or by arrow keys and the gamepad. Its fill
/// rectangle stretches from the start to the value, its handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public InterfaceEvent<float> OnValueChanged { get; } = new();

    public Observable<float> OnValueChangedAsObservable() => OnValueChanged.AsObservable();

    /// <summary>
    /// Its anchors are overwritten by UpdateVisuals, as are the handle's, so both are placed as
    /// fractions of their parents.
    /// </summary>
    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>
    /// Applied by the next Set. MathF.Round takes halves to the even number, so 2.5 becomes 2.
    /// </summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Runs the old value through the new limits: raising the minimum to 5 at a value of 3
            // moves the value to 5 and raises the event. The visuals need it too, since the same
            // value now lies elsewhere in the range.
            Set(_value, true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between minimum and maximum.</summary>
    public float NormalizedValue
    {
        // A range without width has no position in it, so it counts as the start.
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => Value = Mathf.Lerp(_min, _max, value);
    }

    /// <summary>What one arrow key press moves: one whole number, or a tenth of the range.</summary>
    public float StepSize => WholeNumbers ? 1f : (_max - _min) * 0.1f;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public void OnInitializePotentialDrag(PointerEventData data) => data.Used = true;

    public virtual void OnDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        // Anchors are fractions of the parent, so the pointer is measured in the same rectangle
        // that UpdateVisuals places the fill or handle in.
        RectTransform area = FillRect?.Parent ?? HandleRect?.Parent ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, out Vector2 local)) return;
        Rect rect = area.Rect;
        // With XMin = -100 and a width of 200, a pointer at X = 50 gives 0.75, or 0.25 once
        // reversed. An empty area gives 0 instead of dividing by zero.
        float t = Vertical ? (rect.Height > 0f ? (local.Y - rect.YMin) / rect.Height : 0f) : (rect.Width > 0f ? (local.X - rect.XMin) / rect.Width : 0f);
        if (Reversed) t = 1f - t;
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        // A press alone already brings the value to the pointer; OnDrag does its own check for a
        // disabled slider.
        OnDrag(data);
    }

    public override void OnMove(AxisEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(data);
            return;
        }
        float along = Vertical ? data.MoveVector.Y : data.MoveVector.X;
        float across = Vertical ? data.MoveVector.X : data.MoveVector.Y;
        // A move purely along the slider changes the value; a crosswise or diagonal one goes on to
        // navigation. On a RightToLeft slider a move to the right lowers the value.
        if (along != 0f && across == 0f)
        {
            Value += MathF.Sign(along) * (Reversed ? -1f : 1f) * StepSize;
            return;
        }
        base.OnMove(data);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // The minimum may exceed the maximum, for instance while the two are being set one after
        // the other, and Math.Clamp throws when its limits are the wrong way round.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        // The value is stored and drawn first, so a listener that reads Value or the visuals finds
        // the new state.
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect is { } fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At t = 0.3 the fill spans 0 to 0.3 of its parent, or 0.7 to 1 when reversed; across
            // the slider it spans the whole parent.
            if (Reversed) SetAxis(ref min, axis, 1f - t);
            else SetAxis(ref max, axis, t);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1f - t : t;
            // Both anchors share one point along the slider, so the handle moves without
            // stretching in that direction.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}

/// <summary>A bar whose handle shows and sets a position 0..1 (a scroll view's place); <see cref="Size"/> is the handle's share of the bar.</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;

    public InterfaceEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect { get; set; }

    /// <summary>Bottom to top when on (a vertical bar), left to right when off.</summary>
    public bool Vertical { get; set; } = true;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>
    /// Moves the handle's anchors but leaves Value alone and raises no event.
    /// </summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public void OnInitializePotentialDrag(PointerEventData data) => data.Used = true;

    /// <summary>
    /// Dragging sets the value here, but a press alone does not, and arrow moves keep to
    /// Selectable's navigation.
    /// </summary>
    public void OnDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        RectTransform area = HandleRect?.Parent ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, out Vector2 local)) return;
        Rect rect = area.Rect;
        float room = (Vertical ? rect.Height : rect.Width) * (1f - _size);
        // A handle as long as the bar can't travel, and the division below would have no room to
        // divide by.
        if (room <= 0f) return;
        float handleHalf = (Vertical ? rect.Height : rect.Width) * _size * 0.5f;
        float p = Vertical ? local.Y - rect.YMin : local.X - rect.XMin;
        // Puts the handle's centre under the pointer. On a bar 200 long with size 0.2, the handle
        // is 40 and room 160, so a pointer at 100 gives (100 - 20) / 160 = 0.5.
        Value = Math.Clamp((p - handleHalf) / room, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        float v = Math.Clamp(value, 0f, 1f);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { } handle) return;
        // The start covers just the part the handle leaves free, so its end stays within the bar:
        // value 0.5 and size 0.2 give 0.4 to 0.6, value 1 gives 0.8 to 1.
        float start = _value * (1f - _size);
        if (Vertical)
        {
            handle.AnchorMin = new Vector2(0f, start);
            handle.AnchorMax = new Vector2(1f, start + _size);
        }
        else
        {
            handle.AnchorMin = new Vector2(start, 0f);
            handle.AnchorMax = new Vector2(start + _size, 1f);
        }
    }
}
