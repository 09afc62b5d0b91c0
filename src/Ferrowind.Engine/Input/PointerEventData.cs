using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Input;

/// <summary>What the interface's event system knows about a pointer when it reports an event to a scene object.</summary>
public sealed class PointerEventData
{
    /// <summary>−1 for the mouse, otherwise the finger id of the touch.</summary>
    public int PointerId { get; set; } = -1;

    /// <summary>Screen pixels, origin at the bottom-left corner, y up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The mouse button (0 left, 1 right, 2 middle); 0 for touches.</summary>
    public int Button { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object under the pointer (the topmost pointer target), or null.</summary>
    public GameObject? PointerCurrentRaycast { get; set; }

    /// <summary>The object the pointer is over as far as enter and exit go.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (its down or click handler), while the pointer is down.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag, while the pointer is down.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>True once the pointer moved past the drag threshold with a drag target.</summary>
    public bool Dragging { get; set; }

    /// <summary>Whether a release over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Clicks in a row (a double click counts 2).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; set; }

    /// <summary>A handler sets it to say the event was dealt with.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;

    public override string ToString() => $"pointer {PointerId} at {Position}, moved {Delta}";
}
