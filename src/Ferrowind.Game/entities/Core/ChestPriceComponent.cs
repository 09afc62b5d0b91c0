using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The price to open a chest or gameplay item.</summary>
[Core]
public sealed class ChestPriceComponent : IComponent
{
    /// <summary>The price.</summary>
    public int Value;
}
