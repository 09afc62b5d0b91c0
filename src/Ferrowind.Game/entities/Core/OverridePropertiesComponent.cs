using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels.Elements;

namespace Game.Core;

/// <summary>The level spawner element whose values override a monster's own.</summary>
[Core]
public sealed class OverridePropertiesComponent : IComponent
{
    /// <summary>The spawner element.</summary>
    public MonsterSpawnerElement? Value;
}
