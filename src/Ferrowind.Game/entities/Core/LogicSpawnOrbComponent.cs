using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Value an orb delivers.</summary>
[Core]
public sealed class LogicSpawnOrbComponent : IComponent
{
    /// <summary>The value delivered.</summary>
    public int OrbValue;
}
