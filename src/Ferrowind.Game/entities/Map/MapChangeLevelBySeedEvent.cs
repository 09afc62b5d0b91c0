using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Change to a level, choosing its templates from a seed.</summary>
[Map, Unique]
public sealed class MapChangeLevelBySeedEvent : IComponent
{
    /// <summary>The level.</summary>
    public Guid LevelId;

    /// <summary>The seed.</summary>
    public int Seed;
}
