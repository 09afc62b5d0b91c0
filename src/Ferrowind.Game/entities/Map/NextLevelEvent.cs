using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Request for the next level in the element model.</summary>
[Map, Unique]
public sealed class NextLevelEvent : IComponent
{
    /// <summary>Written 0.</summary>
    public int Value;
}
