using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>A trigger with its source elements and the elements it fires.</summary>
[Map]
public sealed class MapTriggerComponent : IComponent
{
    /// <summary>The source elements.</summary>
    public MapEntity[]? TriggerList;

    /// <summary>The elements it fires.</summary>
    public MapEntity[]? TargetList;
}
