using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Lightmap asset of the level.</summary>
[Map, Unique]
public sealed class LevelLightmapComponent : IComponent
{
    /// <summary>The asset id.</summary>
    public Guid Value;
}
