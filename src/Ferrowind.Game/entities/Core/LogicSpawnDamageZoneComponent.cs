using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Parameters of a damage zone.</summary>
[Core]
public sealed class LogicSpawnDamageZoneComponent : IComponent
{
    /// <summary>Lifetime in seconds.</summary>
    public float AliveTime;

    /// <summary>Hit points per unit.</summary>
    public int HpPerUnit;

    /// <summary>How often it appears.</summary>
    public int AppearCount;

    /// <summary>Search range in world units.</summary>
    public float SearchRange;
}
