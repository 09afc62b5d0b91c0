using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>A signal for every spawner; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class SpawnAllEvent : IComponent
{
    /// <summary>The signal.</summary>
    public SpawnSignal Signal;
}
