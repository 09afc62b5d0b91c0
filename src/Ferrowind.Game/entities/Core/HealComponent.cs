using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Heal value of a spawned actor.</summary>
[Core]
public sealed class HealComponent : IComponent
{
    /// <summary>The heal value.</summary>
    public int Value;
}
