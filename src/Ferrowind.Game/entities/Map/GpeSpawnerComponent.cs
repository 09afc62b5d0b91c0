using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a spawner of gameplay elements.</summary>
[Map]
public sealed class GpeSpawnerComponent : IComponent
{
}
