using System.Numerics;

namespace Ferrowind.Game.Framework.World;

/// <summary>A timed world object whose countdown the run's interface shows.</summary>
public interface ITimer
{
    /// <summary>Seconds left.</summary>
    float Timer { get; }

    /// <summary>The full duration in seconds.</summary>
    float TimerDuration { get; }

    /// <summary>The object's logic position while it is alive, none otherwise.</summary>
    Vector3? GetPosition();
}
