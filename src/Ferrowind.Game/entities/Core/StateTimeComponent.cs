using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Time spent in the current state.</summary>
[Core]
public sealed class StateTimeComponent : IComponent
{
    /// <summary>The time.</summary>
    public TimeSpan Value;
}
