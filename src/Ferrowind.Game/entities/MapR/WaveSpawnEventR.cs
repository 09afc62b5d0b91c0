using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Spawn this wave now; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class WaveSpawnEventR : IComponent
{
    /// <summary>Index of the wave.</summary>
    public int Value;
}
