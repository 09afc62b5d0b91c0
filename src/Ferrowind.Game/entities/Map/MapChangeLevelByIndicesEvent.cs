using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Change to a level with the given template choices.</summary>
[Map, Unique]
public sealed class MapChangeLevelByIndicesEvent : IComponent
{
    /// <summary>The level.</summary>
    public Guid LevelId;

    /// <summary>The template choices.</summary>
    public List<int>? TemplateIndices;
}
