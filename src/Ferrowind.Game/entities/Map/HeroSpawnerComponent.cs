using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks the hero's spawn point.</summary>
[Map]
public sealed class HeroSpawnerComponent : IComponent
{
}
