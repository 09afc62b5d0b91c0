using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The player name of a hero.</summary>
[Core]
public sealed class PlayerNameComponent : IComponent
{
    /// <summary>The name.</summary>
    public string? Value;
}
