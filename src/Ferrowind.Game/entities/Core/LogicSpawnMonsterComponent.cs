using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Level a spawn request gave a monster or boss.</summary>
[Core]
public sealed class LogicSpawnMonsterComponent : IComponent
{
    /// <summary>The level.</summary>
    public int Level;
}
