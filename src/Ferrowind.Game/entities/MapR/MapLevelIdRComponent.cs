using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Name of the level file to build.</summary>
[Map, Unique]
public sealed class MapLevelIdRComponent : IComponent
{
    /// <summary>The level file's key.</summary>
    public string? Value;
}
