using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels;

namespace Game.MapR;

/// <summary>The level data of the built level, held by value.</summary>
[Map, Unique]
public sealed class LevelDataRComponent : IComponent
{
    /// <summary>The level data.</summary>
    public LevelData Value;
}
