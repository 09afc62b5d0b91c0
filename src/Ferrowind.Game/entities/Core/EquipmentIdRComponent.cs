using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The equipment id of an equipment pickup.</summary>
[Core]
public sealed class EquipmentIdRComponent : IComponent
{
    /// <summary>The equipment id.</summary>
    public int Value;
}
