using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>The player leaves the run; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class PlayerExitEvent : IComponent
{
    /// <summary>Written 0, read by nobody.</summary>
    public int Value;
}
