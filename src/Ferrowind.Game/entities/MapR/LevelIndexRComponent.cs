using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Index of the current level.</summary>
[Map, Unique]
public sealed class LevelIndexRComponent : IComponent
{
    /// <summary>The index.</summary>
    public int Value;
}
