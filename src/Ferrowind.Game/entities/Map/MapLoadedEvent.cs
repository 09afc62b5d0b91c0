using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>The map with this level id and these template choices has loaded.</summary>
[Map, Unique]
public sealed class MapLoadedEvent : IComponent
{
    /// <summary>The level.</summary>
    public Guid LevelId;

    /// <summary>The template choices.</summary>
    public List<int>? TemplateIndices;
}
