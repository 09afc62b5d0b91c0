using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a spawner of guards.</summary>
[Map]
public sealed class GuardSpawnerComponent : IComponent
{
}
