using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Shortest interval before a wave.</summary>
[Map, Unique]
public sealed class WaveShortestIntervalComponent : IComponent
{
    /// <summary>The interval.</summary>
    public TimeSpan Value;
}
