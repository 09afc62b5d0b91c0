using System.Numerics;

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

    public override string ToString() => $"pointer {PointerId} at {Position}, moved {Delta}";
}
