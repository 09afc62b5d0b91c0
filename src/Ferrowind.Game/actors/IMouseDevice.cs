using System.Numerics;
using R3;

namespace Ferrowind.Game.Actors;

public enum MousePhase
{
    None = 0,
    Down = 1,
    Up = 2,
    Hold = 3,
}

/// <summary>One pointer sample: where (screen pixels from the bottom left) and in which phase.</summary>
public readonly record struct MouseEvent(Vector2 Position, MousePhase Phase);

/// <summary>The primary pointer as a stream of changed events.</summary>
public interface IMouseDevice
{
    Observable<MouseEvent> MouseEvent { get; }
}
