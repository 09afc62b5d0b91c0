using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Index of the level's theme.</summary>
[Map, Unique]
public sealed class ThemeIndexRComponent : IComponent
{
    /// <summary>The theme index.</summary>
    public int Value;
}
