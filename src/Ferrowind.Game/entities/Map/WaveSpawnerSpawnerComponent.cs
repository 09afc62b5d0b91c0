using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a spawner of wave spawners.</summary>
[Map]
public sealed class WaveSpawnerSpawnerComponent : IComponent
{
}
