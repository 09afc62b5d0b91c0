/*
 * Polls the mouse, keyboard and gamepad on each Process call and turns what changed into events
 * sent through ExecuteEvents. The mouse goes first, so navigation acts on the selection a press
 * has just left. One pointer record carries the hovered, pressed and dragged objects from call to
 * call, and each mouse step relies on what earlier ones stored there. Switching the mouse off,
 * disabling the module or deactivating it closes any open press, drag or hover, so widgets are not
 * left waiting for an end event.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Engine.Interface;

/// <summary>Turns one kind of input into interface events; lives on the event system's object, and switching it off stops it.</summary>
public abstract class BaseInputModule : Behaviour
{
    protected internal abstract void Process(EventSystem system);

    /// <summary>Called when the module stops being the current one.</summary>
    protected internal virtual void Deactivate()
    {
    }
}

/// <summary>
/// Mouse (and the touch it drives), keyboard and gamepad: pointer enter, exit, down, up, click, drag and drop and the
/// wheel on the topmost pointer target; arrow keys, the d-pad and the left stick move the selection (repeating while
/// held), Return or the south button submit, Escape or the east button cancel.
/// </summary>
public sealed class StandaloneInputModule : BaseInputModule
{
    /// <summary>
    /// A held direction moves at once, again after the delay and then at the rate: held from 2.0 s,
    /// it moves at about 2.0, 2.5 and 2.6 s.
    /// </summary>
    private const float RepeatDelay = 0.5f;
    private const float RepeatRate = 0.1f;
    private const float DoubleClickTime = 0.3f;

    /// <summary>
    /// Handlers are passed this same object for each mouse event, so one that needs a value later
    /// must copy it out.
    /// </summary>
    private readonly PointerEventData _mouse = new() { PointerId = -1 };
    private readonly AxisEventData _axis = new();
    private Vector2 _lastMove;
    private float _nextMoveTime;
    private bool _started;

    /// <summary>Mouse events on (off: only keys and gamepad drive the interface).</summary>
    public bool AllowMouse { get; set; } = true;

    /// <summary>The mouse pointer's state, for tests and tools.</summary>
    public PointerEventData MousePointer => _mouse;

    protected internal override void Process(EventSystem system)
    {
        if (AllowMouse) ProcessMouse(system);
        else LeavePointer();
        if (system.SendNavigationEvents) ProcessNavigation(system);
    }

    protected internal override void Deactivate() => LeavePointer();

    protected internal override void OnDisable() => LeavePointer();

    /// <summary>
    /// Ends the pointer's business without a click or a drop: the dragged object gets EndDrag, the
    /// pressed one PointerUp, and the hovered object and its ancestors PointerExit. With nothing
    /// open it returns at once, so calling it on every Process is cheap.
    /// </summary>
    private void LeavePointer()
    {
        if (_mouse.PointerEnter is null && _mouse.PointerPress is null && _mouse.PointerDrag is null) return;
        if (_mouse.Dragging) ExecuteEvents.Execute(_mouse.PointerDrag, _mouse, ExecuteEvents.EndDrag);
        if (_mouse.PointerPress is not null) ExecuteEvents.Execute(_mouse.PointerPress, _mouse, ExecuteEvents.PointerUp);
        _mouse.PointerPress = _mouse.PointerDrag = null;
        _mouse.Dragging = false;
        HandleEnterExit(null);
    }

    private void ProcessMouse(EventSystem system)
    {
        var position = new Vector2(EngineInput.MousePosition.X, EngineInput.MousePosition.Y);
        // The first reading has no earlier position to compare with, so its delta is zero instead
        // of a jump from the origin.
        _mouse.Delta = _started ? position - _mouse.Position : Vector2.Zero;
        _mouse.Position = position;
        _mouse.ScrollDelta = EngineInput.MouseScrollDelta;
        _mouse.Button = 0;
        _started = true;
        GameObject? hit = system.RaycastTop(position);
        _mouse.PointerCurrentRaycast = hit;

        bool down = EngineInput.GetMouseButtonDown(0);
        bool up = EngineInput.GetMouseButtonUp(0);
        // Press runs before Release, so a button that goes down and up within one frame still
        // clicks. Drag is skipped on both of those frames.
        if (down) Press(system, hit);
        HandleEnterExit(hit);
        if (!down && !up) ProcessDrag(system);
        if (up) Release(hit);
        if (_mouse.ScrollDelta != Vector2.Zero) ExecuteEvents.ExecuteHierarchy(hit, _mouse, ExecuteEvents.Scroll);
    }

    private void Press(EventSystem system, GameObject? hit)
    {
        _mouse.EligibleForClick = true;
        _mouse.Delta = Vector2.Zero;
        _mouse.Dragging = false;
        _mouse.Used = false;
        _mouse.PressPosition = _mouse.Position;

        // Pressing anything that cannot be selected clears the selection.
        GameObject? selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
        // The selection is also cleared when another selectable object is hit; a press inside the
        // selected one keeps it. This comes before PointerDown, so whatever a down handler selects
        // stays selected.
        if (!ReferenceEquals(selectable, system.CurrentSelectedGameObject)) system.SetSelectedGameObject(null);

        // An object that handles clicks but not PointerDown still becomes the press target, or
        // Release would have nothing to click.
        GameObject? press = ExecuteEvents.ExecuteHierarchy(hit, _mouse, ExecuteEvents.PointerDown) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.UnscaledTime;
        if (press is not null && ReferenceEquals(press, _mouse.PointerPress) && now - _mouse.ClickTime < DoubleClickTime) _mouse.ClickCount++;
        else _mouse.ClickCount = 1;
        _mouse.ClickTime = now;
        _mouse.PointerPress = press;
        // May be an ancestor of the press target, such as a scrolling area around a button;
        // ProcessDrag decides later which of the two keeps the gesture.
        _mouse.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (_mouse.PointerDrag is not null) ExecuteEvents.Execute(_mouse.PointerDrag, _mouse, ExecuteEvents.InitializePotentialDrag);
    }

    private void Release(GameObject? hit)
    {
        GameObject? press = _mouse.PointerPress;
        // PointerUp goes to the object that was pressed, even if the pointer has since moved off
        // it.
        ExecuteEvents.Execute(press, _mouse, ExecuteEvents.PointerUp);
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        // A click needs the press target and the click handler now under the pointer to be the
        // same object, so sliding off a button before letting go cancels it.
        if (press is not null && ReferenceEquals(press, clickHandler) && _mouse.EligibleForClick) ExecuteEvents.Execute(press, _mouse, ExecuteEvents.PointerClick);
        if (_mouse.Dragging && _mouse.PointerDrag is not null)
        {
            // Drop reaches the object under the pointer before EndDrag, while the drag is still
            // recorded as running.
            ExecuteEvents.ExecuteHierarchy(hit, _mouse, ExecuteEvents.Drop);
            ExecuteEvents.Execute(_mouse.PointerDrag, _mouse, ExecuteEvents.EndDrag);
        }
        _mouse.EligibleForClick = false;
        _mouse.PointerPress = null;
        _mouse.PointerDrag = null;
        _mouse.Dragging = false;
    }

    private void ProcessDrag(EventSystem system)
    {
        if (_mouse.PointerDrag is null || !EngineInput.GetMouseButton(0)) return;
        // Distance is measured from the press point, not per frame: with a threshold of 10, two
        // moves of 6 the same way start the drag on the second. The Drag sent that frame carries
        // only the last 6.
        if (!_mouse.Dragging && (_mouse.Position - _mouse.PressPosition).Length() >= system.PixelDragThreshold)
        {
            ExecuteEvents.Execute(_mouse.PointerDrag, _mouse, ExecuteEvents.BeginDrag);
            _mouse.Dragging = true;
        }
        if (!_mouse.Dragging) return;
        // Dragging something other than what was pressed cancels the press: no click follows.
        if (_mouse.PointerPress is not null && !ReferenceEquals(_mouse.PointerPress, _mouse.PointerDrag))
        {
            // Forgetting the press target also keeps PointerUp from being sent again on later drag
            // frames or on release. When one object is both pressed and dragged, it keeps its
            // press and can still be clicked.
            ExecuteEvents.Execute(_mouse.PointerPress, _mouse, ExecuteEvents.PointerUp);
            _mouse.EligibleForClick = false;
            _mouse.PointerPress = null;
        }
        if (_mouse.Delta != Vector2.Zero) ExecuteEvents.Execute(_mouse.PointerDrag, _mouse, ExecuteEvents.Drag);
    }

    // Exit goes to every object the pointer left, from the old target up to the one both share; enter to every
    // object it reached, from the new target up to that same one.
    private void HandleEnterExit(GameObject? hit)
    {
        // A destroyed target counts as none, so no exit events are sent for it or its ancestors.
        GameObject? old = _mouse.PointerEnter is { IsDestroyed: false } e ? e : null;
        if (ReferenceEquals(old, hit)) return;
        // Going from an icon in button A to button B of the same panel exits the icon and A, then
        // enters B; the panel hears nothing.
        Transform? common = CommonRoot(old?.Transform, hit?.Transform);
        for (Transform? t = old?.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent) ExecuteEvents.Execute(t.GameObject, _mouse, ExecuteEvents.PointerExit);
        // Changed between the two loops, so exit handlers still see the old target and enter
        // handlers the new one.
        _mouse.PointerEnter = hit;
        for (Transform? t = hit?.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent) ExecuteEvents.Execute(t.GameObject, _mouse, ExecuteEvents.PointerEnter);
    }

    /// <summary>
    /// Walks up from a, starting with a itself, and returns the first transform also found on b's
    /// chain, which is the nearest shared one. Null when either is null or they share no root; the
    /// callers' loops then run up to the root.
    /// </summary>
    private static Transform? CommonRoot(Transform? a, Transform? b)
    {
        for (Transform? x = a; x is not null; x = x.Parent)
        {
            for (Transform? y = b; y is not null; y = y.Parent)
            {
                if (ReferenceEquals(x, y)) return x;
            }
        }
        return null;
    }

    private void ProcessNavigation(EventSystem system)
    {
        GameObject? selected = system.CurrentSelectedGameObject;
        bool submit = EngineInput.GetKeyDown(KeyCode.Return) || EngineInput.GetKeyDown(KeyCode.KeypadEnter) || EngineInput.GetKeyDown(KeyCode.JoystickButton0);
        bool cancel = EngineInput.GetKeyDown(KeyCode.Escape) || EngineInput.GetKeyDown(KeyCode.JoystickButton1);
        Vector2 move = ReadMove();
        float now = Time.UnscaledTime;
        bool moved = false;
        if (move != Vector2.Zero)
        {
            // ReadMove gives single-axis unit steps, so the dot product is 1 for the same
            // direction, 0 for a turn and -1 for a reversal. A turn or reversal therefore moves at
            // once instead of waiting for the repeat.
            bool fresh = _lastMove == Vector2.Zero || Vector2.Dot(move, _lastMove) <= 0f;
            if (fresh || now >= _nextMoveTime)
            {
                moved = true;
                _nextMoveTime = now + (fresh ? RepeatDelay : RepeatRate);
            }
        }
        // Stored even when zero, so letting go makes the next press fresh.
        _lastMove = move;
        if (selected is null)
        {
            // With nothing selected, the first move or submit only picks the starting object and
            // is used up by that; cancel does nothing.
            if ((moved || submit) && system.FirstSelectedGameObject is { } first) system.SetSelectedGameObject(first);
            return;
        }
        var data = new BaseEventData(system);
        if (moved)
        {
            _axis.MoveVector = move;
            ExecuteEvents.Execute(selected, _axis, ExecuteEvents.Move);
        }
        // The selection is read again because the move just sent may have changed it.
        if (submit) ExecuteEvents.Execute(system.CurrentSelectedGameObject, data, ExecuteEvents.Submit);
        if (cancel) ExecuteEvents.Execute(system.CurrentSelectedGameObject, data, ExecuteEvents.Cancel);
    }

    private static Vector2 ReadMove()
    {
        float x = 0f, y = 0f;
        if (EngineInput.GetKey(KeyCode.LeftArrow) || EngineInput.GetKey(KeyCode.JoystickButton15)) x -= 1f;
        if (EngineInput.GetKey(KeyCode.RightArrow) || EngineInput.GetKey(KeyCode.JoystickButton13)) x += 1f;
        if (EngineInput.GetKey(KeyCode.DownArrow) || EngineInput.GetKey(KeyCode.JoystickButton14)) y -= 1f;
        if (EngineInput.GetKey(KeyCode.UpArrow) || EngineInput.GetKey(KeyCode.JoystickButton12)) y += 1f;
        float sx = EngineInput.GetGamepadAxis(0, GamepadAxis.LeftX), sy = EngineInput.GetGamepadAxis(0, GamepadAxis.LeftY);
        // The stick counts only past half way and only on an axis the keys leave at zero, and is
        // rounded to a full step.
        if (x == 0f && MathF.Abs(sx) > 0.5f) x = MathF.Sign(sx);
        if (y == 0f && MathF.Abs(sy) > 0.5f) y = MathF.Sign(sy);
        // One direction at a time: the stronger axis wins.
        if (x != 0f && y != 0f)
        {
            // Stick at (0.8, 0.6) gives (1, 0), and a tie goes to horizontal. Right and up keys
            // with the stick at rest give (0, 1), since a zero sx cannot win.
            if (MathF.Abs(sx) >= MathF.Abs(sy) && sx != 0f) y = 0f;
            else x = 0f;
        }
        return new Vector2(x, y);
    }
}
