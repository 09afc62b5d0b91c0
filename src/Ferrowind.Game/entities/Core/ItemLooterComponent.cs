using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The hero that receives an item.</summary>
[Core]
public sealed class ItemLooterComponent : IComponent
{
    /// <summary>The receiving hero.</summary>
    public CoreEntity? Value;
}
