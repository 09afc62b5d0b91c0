using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Mini-map asset of the map.</summary>
[Map, Unique]
public sealed class MiniMapIdComponent : IComponent
{
    /// <summary>The asset id.</summary>
    public Guid Value;
}
