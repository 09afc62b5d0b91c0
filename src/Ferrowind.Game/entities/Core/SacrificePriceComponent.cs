using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The price of a sacrifice altar's offer.</summary>
[Core]
public sealed class SacrificePriceComponent : IComponent
{
    /// <summary>The price.</summary>
    public int Value;
}
