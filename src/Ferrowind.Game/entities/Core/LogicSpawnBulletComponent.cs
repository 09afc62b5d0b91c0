using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Life parameters of a projectile.</summary>
[Core]
public sealed class LogicSpawnBulletComponent : IComponent
{
    /// <summary>Lifetime in seconds.</summary>
    public float AliveTime;

    /// <summary>How often it bounces.</summary>
    public int BounceCount;

    /// <summary>How far it flies.</summary>
    public float MoveDistance;
}
