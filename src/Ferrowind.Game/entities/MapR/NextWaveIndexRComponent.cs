using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Index of the next wave to spawn in the current level.</summary>
[Map, Unique]
public sealed class NextWaveIndexRComponent : IComponent
{
    /// <summary>The index.</summary>
    public int Value;
}
