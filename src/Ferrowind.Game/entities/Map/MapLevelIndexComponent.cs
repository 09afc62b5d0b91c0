using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Index of the loaded map level.</summary>
[Map, Unique]
public sealed class MapLevelIndexComponent : IComponent
{
    /// <summary>The index.</summary>
    public int Value;
}
