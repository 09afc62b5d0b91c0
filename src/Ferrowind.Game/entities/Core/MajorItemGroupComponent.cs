using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The run's major item group.</summary>
[Core, Unique]
public sealed class MajorItemGroupComponent : IComponent
{
    /// <summary>The group.</summary>
    public int Value;
}
