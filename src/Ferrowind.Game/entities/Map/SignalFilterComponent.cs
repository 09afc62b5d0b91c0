using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>The signals a spawner answers.</summary>
[Map]
public sealed class SignalFilterComponent : IComponent
{
    /// <summary>The accepted signals.</summary>
    public SpawnSignal Value;
}
