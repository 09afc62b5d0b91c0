using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The faction group of the entity.</summary>
[Core]
public sealed class FactionGroupComponent : IComponent
{
    /// <summary>The faction flags.</summary>
    public FactionType Value;
}
