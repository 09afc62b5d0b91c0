using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The player id of a hero.</summary>
[Core]
public sealed class PlayerIdComponent : IComponent
{
    /// <summary>The player id.</summary>
    public short Value;
}
