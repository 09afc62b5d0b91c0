using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Current hit points, mirrored from the view.</summary>
[Core]
public sealed class HpComponent : IComponent
{
    /// <summary>Hit points.</summary>
    public int Value;
}
