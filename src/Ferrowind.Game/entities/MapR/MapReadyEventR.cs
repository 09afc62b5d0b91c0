using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>The level is built and its navigation mesh is ready; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class MapReadyEventR : IComponent
{
    /// <summary>Written 0, read by nobody.</summary>
    public int Value;
}
