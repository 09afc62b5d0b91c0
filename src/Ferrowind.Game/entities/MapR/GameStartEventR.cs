using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>A run starts; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class GameStartEventR : IComponent
{
    /// <summary>Written 0, read by nobody.</summary>
    public int Value;
}
