using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Level of a hero or monster.</summary>
[Core]
public sealed class LevelComponent : IComponent
{
    /// <summary>The level.</summary>
    public int Value;
}
