using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>A batch of prop loads has completed.</summary>
[Map, Unique]
public sealed class PropLoadedEvent : IComponent
{
    /// <summary>Props in the batch.</summary>
    public int Count;
}
