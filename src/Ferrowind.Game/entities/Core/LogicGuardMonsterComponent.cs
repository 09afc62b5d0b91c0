using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a monster spawned in guard mode.</summary>
[Core]
public sealed class LogicGuardMonsterComponent : IComponent
{
    /// <summary>Whether the monster ignores the hero.</summary>
    public bool IngoreHero;
}
