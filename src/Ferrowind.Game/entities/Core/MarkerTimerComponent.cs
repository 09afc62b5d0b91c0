using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Time left until the next wave spawns, on a level marker.</summary>
[Core]
public sealed class MarkerTimerComponent : IComponent
{
    /// <summary>Time left.</summary>
    public TimeSpan Value;
}
