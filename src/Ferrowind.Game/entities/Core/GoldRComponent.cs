using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Gold collected in the run, mirrored from the hero's view.</summary>
[Core]
public sealed class GoldRComponent : IComponent
{
    /// <summary>Gold collected.</summary>
    public int Value;
}
