/*
 * Gives widgets a shared interaction state, a tint to match it and directional movement between
 * them. Event handlers set the hovered, pressed and selected flags, and RefreshState turns these
 * and IsInteractable into one SelectionState and a tint on the target graphic. OnEnable puts the
 * widget on the runtime's list of selectables and OnDisable takes it off; FindSelectable searches
 * that list when OnMove asks for a neighbour. Select goes through the event system, and the
 * _selected flag follows from OnSelect and OnDeselect.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>The colours a selectable tints its target graphic with, by state.</summary>
public struct ColorBlock
{
    public Color NormalColor;
    public Color HighlightedColor;
    public Color PressedColor;
    public Color SelectedColor;
    public Color DisabledColor;

    /// <summary>Multiplies every state colour.</summary>
    public float ColorMultiplier;

    /// <summary>
    /// Start from this when changing single colours: in a block made with default the multiplier is
    /// zero, which multiplies each tint by zero.
    /// </summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f),
        SelectedColor = new Color(0.96f, 0.96f, 0.96f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
    };
}

/// <summary>
/// One state at a time; when several apply, RefreshState prefers Disabled, then Pressed,
/// Highlighted and Selected.
/// </summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}

/// <summary>
/// Separate modes, not flags. None also keeps a widget out of other widgets' automatic search and
/// stops a press from selecting it.
/// </summary>
public enum NavigationMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,

    /// <summary>The nearest selectable in the direction moved.</summary>
    Automatic = 3,

    /// <summary>The neighbours set on <see cref="Navigation"/>.</summary>
    Explicit = 4,
}

/// <summary>How keys and the gamepad move from a selectable to the next.</summary>
public struct Navigation
{
    public NavigationMode Mode;
    /// <summary>
    /// Read in Explicit mode; a null entry means there is no neighbour that way.
    /// </summary>
    public Selectable? SelectOnUp, SelectOnDown, SelectOnLeft, SelectOnRight;

    public static Navigation Default => new() { Mode = NavigationMode.Automatic };
}

/// <summary>
/// The base of widgets that take input: interactable (also through canvas groups above), tinted by state through a
/// colour block, selected by a press or by navigation, and moved from by arrow keys, the d-pad or the stick.
/// </summary>
public class Selectable : InterfaceBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool _interactable = true;
    private bool _hovered, _pressed, _selected;
    private ColorBlock _colors = ColorBlock.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // A widget that is switched off gives up the event system's selection.
            if (!value && _selected && EventSystem.Current is { } system) system.SetSelectedGameObject(null);
            RefreshState();
        }
    }

    /// <summary>
    /// ColorBlock is a struct, so the getter hands out a copy; assign a whole block to change a
    /// colour, which also repaints the graphic.
    /// </summary>
    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshState();
        }
    }

    /// <summary>The graphic the state colours tint.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Navigation Navigation { get; set; } = Navigation.Default;

    /// <summary>
    /// As worked out by the last RefreshState, whereas IsInteractable looks at the canvas groups on
    /// each call.
    /// </summary>
    public SelectionState CurrentState { get; private set; }

    public bool IsPointerInside => _hovered;

    public bool IsPressed => _pressed && IsInteractable();

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        // Walks from this object to the root. A group's own Interactable is tested before
        // IgnoreParentGroups, so a group that ignores its parents can still block, but the groups
        // above it no longer count.
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetRectTransform()?.Parts.Group is not { } group) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select()
    {
        // Does nothing without an event system or while a selection is already under way, which
        // keeps selections from nesting.
        if (EventSystem.Current is { AlreadySelecting: false } system) system.SetSelectedGameObject(GameObject);
    }

    /// <summary>The selectable that navigation in a direction reaches from here, or null.</summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        Navigation nav = Navigation;
        if (nav.Mode == NavigationMode.Explicit)
        {
            // The larger component decides, and a tie goes to the vertical pair: (1, 1) gives
            // SelectOnUp.
            if (MathF.Abs(direction.X) > MathF.Abs(direction.Y)) return direction.X > 0f ? nav.SelectOnRight : nav.SelectOnLeft;
            return direction.Y > 0f ? nav.SelectOnUp : nav.SelectOnDown;
        }
        if (nav.Mode == NavigationMode.None) return null;
        // These two modes refuse moves with nothing along their axis; they don't restrict where
        // the neighbours found may lie.
        if (nav.Mode == NavigationMode.Horizontal && direction.X == 0f) return null;
        if (nav.Mode == NavigationMode.Vertical && direction.Y == 0f) return null;
        // A zero direction becomes NaN here. No score then beats bestScore, so the result is null.
        direction = Vector2.Normalize(direction);
        Vector2 from = EdgePoint(RectTransform.ScreenRect, direction);
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        IReadOnlyList<Selectable> all = Runtime.Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            Selectable other = all[i];
            if (ReferenceEquals(other, this) || !other.IsActiveAndEnabled || !other.IsInteractable() || other.Navigation.Mode == NavigationMode.None) continue;
            Vector2 to = other.RectTransform.ScreenRect.Center - from;
            float dot = Vector2.Dot(direction, to);
            // Centres level with or behind the starting edge are out; this also rules out a zero
            // distance in the division below.
            if (dot <= 0f) continue;
            // Favour what lies straight ahead and near: the projection over the squared distance.
            float score = dot / to.LengthSquared();
            // Moving right, a centre 10 ahead scores 10/100 = 0.1, while one 20 ahead, or 10 ahead
            // and 10 aside, scores 0.05. On a tie the earlier entry in the list stays.
            if (score > bestScore)
            {
                bestScore = score;
                best = other;
            }
        }
        return best;
    }

    public virtual void OnMove(AxisEventData data)
    {
        Selectable? next = FindSelectable(data.MoveVector);
        // Explicit neighbours come back unfiltered, so an inactive one has to be turned away here.
        if (next is not null && next.IsActiveAndEnabled) next.Select();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        _hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        if (Navigation.Mode != NavigationMode.None) Select();
        RefreshState();
    }

    /// <summary>
    /// Clears the flag without asking IsInteractable, so a widget disabled during a press doesn't
    /// stay pressed.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        RefreshState();
    }

    public virtual void OnSelect(BaseEventData data)
    {
        _selected = true;
        RefreshState();
    }

    public virtual void OnDeselect(BaseEventData data)
    {
        _selected = false;
        RefreshState();
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.AddSelectable(this);
        RefreshState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        InterfaceRuntime.FindOf(GameObject)?.RemoveSelectable(this);
        _hovered = _pressed = false;
        // The comparison leaves the selection alone if it has already passed to another object.
        if (_selected && EventSystem.Current is { } system && ReferenceEquals(system.CurrentSelectedGameObject, GameObject)) system.SetSelectedGameObject(null);
        _selected = false;
        // Comes last because OnDeselect ends in RefreshState, which would tint the graphic again.
        // OnEnable brings the tint back.
        if (TargetGraphic is { } g) g.StateTint = Color.White;
    }

    /// <summary>Works out the state and tints the target graphic.</summary>
    protected void RefreshState()
    {
        // Pressed needs the pointer inside as well: sliding off a held widget shows Selected or
        // Normal, and sliding back shows Pressed again.
        SelectionState state = !IsInteractable() ? SelectionState.Disabled
            : _pressed && _hovered ? SelectionState.Pressed
            : _hovered ? SelectionState.Highlighted
            : _selected ? SelectionState.Selected
            : SelectionState.Normal;
        CurrentState = state;
        if (TargetGraphic is not { } graphic) return;
        Color tint = state switch
        {
            SelectionState.Disabled => _colors.DisabledColor,
            SelectionState.Pressed => _colors.PressedColor,
            SelectionState.Highlighted => _colors.HighlightedColor,
            SelectionState.Selected => _colors.SelectedColor,
            _ => _colors.NormalColor,
        };
        graphic.StateTint = tint * _colors.ColorMultiplier;
    }

    /// <summary>
    /// The middle of an edge for a straight direction: a 100 by 40 rectangle centred on (0, 0)
    /// gives (50, 0) to the right.
    /// </summary>
    private static Vector2 EdgePoint(Mathematics.Rect rect, Vector2 direction)
    {
        Vector2 half = rect.Size * 0.5f;
        return rect.Center + new Vector2(direction.X * half.X, direction.Y * half.Y);
    }
}
