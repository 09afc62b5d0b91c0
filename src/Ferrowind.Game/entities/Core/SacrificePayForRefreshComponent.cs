using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The price of refreshing a sacrifice altar's offer.</summary>
[Core]
public sealed class SacrificePayForRefreshComponent : IComponent
{
    /// <summary>The price.</summary>
    public int Value;
}
