using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Default monster level of the current level.</summary>
[Map, Unique]
public sealed class DefaultLevelRComponent : IComponent
{
    /// <summary>The level.</summary>
    public int Value;
}
