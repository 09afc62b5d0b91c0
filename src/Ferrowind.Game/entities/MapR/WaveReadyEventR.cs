using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>The wave's objects have been spawned; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class WaveReadyEventR : IComponent
{
    /// <summary>Index of the wave.</summary>
    public int Value;
}
