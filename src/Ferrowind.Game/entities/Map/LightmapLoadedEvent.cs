using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>A lightmap has loaded.</summary>
[Map, Unique]
public sealed class LightmapLoadedEvent : IComponent
{
    /// <summary>The lightmap id.</summary>
    public Guid Value;
}
