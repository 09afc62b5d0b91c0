using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The hero's experience, mirrored from its view.</summary>
[Core]
public sealed class ExpRComponent : IComponent
{
    /// <summary>Experience points.</summary>
    public int Value;
}
