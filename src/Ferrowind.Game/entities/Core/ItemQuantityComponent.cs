using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>How many of an item a pickup carries.</summary>
[Core]
public sealed class ItemQuantityComponent : IComponent
{
    /// <summary>The quantity.</summary>
    public int Value;
}
