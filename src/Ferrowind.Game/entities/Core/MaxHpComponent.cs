using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Maximum hit points, mirrored from the view.</summary>
[Core]
public sealed class MaxHpComponent : IComponent
{
    /// <summary>Maximum hit points.</summary>
    public int Value;
}
