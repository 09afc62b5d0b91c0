using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Best wave level reached.</summary>
[Map, Unique]
public sealed class BestWaveLevelRComponent : IComponent
{
    /// <summary>The wave level.</summary>
    public int Value;
}
