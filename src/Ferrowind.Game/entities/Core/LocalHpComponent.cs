using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Locally known hit points.</summary>
[Core]
public sealed class LocalHpComponent : IComponent
{
    /// <summary>Hit points.</summary>
    public int Value;
}
