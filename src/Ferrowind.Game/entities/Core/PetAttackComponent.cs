using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Attack value of a pet.</summary>
[Core]
public sealed class PetAttackComponent : IComponent
{
    /// <summary>The attack value.</summary>
    public int Value;
}
