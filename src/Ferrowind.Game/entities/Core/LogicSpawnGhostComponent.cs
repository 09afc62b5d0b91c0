using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Lifetime of a ghost.</summary>
[Core]
public sealed class LogicSpawnGhostComponent : IComponent
{
    /// <summary>Lifetime in seconds.</summary>
    public float AliveTime;
}
