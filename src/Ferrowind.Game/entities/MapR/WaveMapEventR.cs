using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Start a wave level; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class WaveMapEventR : IComponent
{
    /// <summary>Index into the wave-level list.</summary>
    public int Value;
}
