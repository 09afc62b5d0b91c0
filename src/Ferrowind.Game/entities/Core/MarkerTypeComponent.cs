using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The marker kind of a wave object.</summary>
[Core]
public sealed class MarkerTypeComponent : IComponent
{
    /// <summary>The marker kind.</summary>
    public int Value;
}
