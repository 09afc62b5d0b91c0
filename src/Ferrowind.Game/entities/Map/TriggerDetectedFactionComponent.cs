using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>The faction a trigger reacts to.</summary>
[Map]
public sealed class TriggerDetectedFactionComponent : IComponent
{
    /// <summary>The faction flags.</summary>
    public FactionType Value;
}
