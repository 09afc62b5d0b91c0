using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The actor's uniform scale.</summary>
[Core]
public sealed class ScaleComponent : IComponent
{
    /// <summary>The scale.</summary>
    public float Value;
}
