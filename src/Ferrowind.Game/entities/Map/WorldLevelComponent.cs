using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>World and level ids of the loaded map.</summary>
[Map, Unique]
public sealed class WorldLevelComponent : IComponent
{
    /// <summary>The world id.</summary>
    public int WorldId;

    /// <summary>The level id.</summary>
    public int LevelId;
}
