using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a monster or boss.</summary>
[Core]
public sealed class MonsterComponent : IComponent
{
}
