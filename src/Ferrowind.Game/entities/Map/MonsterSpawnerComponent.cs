using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a spawner of monsters.</summary>
[Map]
public sealed class MonsterSpawnerComponent : IComponent
{
}
