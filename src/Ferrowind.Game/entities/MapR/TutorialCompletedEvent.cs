using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>The tutorial level is complete; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class TutorialCompletedEvent : IComponent
{
    /// <summary>Written 0, read by nobody.</summary>
    public int Value;
}
