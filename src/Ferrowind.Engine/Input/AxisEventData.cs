using System.Numerics;

namespace Ferrowind.Engine.Input;

/// <summary>A directional-navigation step (arrow keys, a stick) the event system sends to the selected object.</summary>
public sealed class AxisEventData
{
    public Vector2 MoveVector { get; set; }

    public override string ToString() => $"move {MoveVector}";
}
