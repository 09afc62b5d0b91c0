using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Hurt value a spawn request gave a projectile or damage zone.</summary>
[Core]
public sealed class DamageComponent : IComponent
{
    /// <summary>The hurt value.</summary>
    public int Value;
}
