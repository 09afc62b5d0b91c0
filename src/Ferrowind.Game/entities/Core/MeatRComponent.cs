using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Meat collected in the run, mirrored from the hero's view.</summary>
[Core]
public sealed class MeatRComponent : IComponent
{
    /// <summary>Meat collected.</summary>
    public int Value;
}
