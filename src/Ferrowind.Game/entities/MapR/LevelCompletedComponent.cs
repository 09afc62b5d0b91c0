using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>The current level has no monster left and no wave pending.</summary>
[Map, Unique]
public sealed class LevelCompletedComponent : IComponent
{
}
