using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Height of the hit-point bar above the entity's position; set once.</summary>
[Core]
public sealed class HpBarOffsetRComponent : IComponent
{
    /// <summary>Height in world units.</summary>
    public float Value;
}
