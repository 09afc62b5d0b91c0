using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The entity's faction.</summary>
[Core]
public sealed class FactionComponent : IComponent
{
    /// <summary>The faction flags.</summary>
    public FactionType Value;
}
