using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The entity's 16-bit id, key of the primary index "CoreId"; set once at creation.</summary>
[Core]
public sealed class CoreIdComponent : IComponent
{
    /// <summary>The id, from CoreIdGenerator.</summary>
    public ushort Value;
}
