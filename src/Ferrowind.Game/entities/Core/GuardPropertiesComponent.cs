using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Hit points of a guard.</summary>
[Core]
public sealed class GuardPropertiesComponent : IComponent
{
    /// <summary>Hit points.</summary>
    public int HP;
}
