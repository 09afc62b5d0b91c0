using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Delay of a trigger or target.</summary>
[Map]
public sealed class DelayComponent : IComponent
{
    /// <summary>The delay.</summary>
    public TimeSpan Value;
}
