using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Game.Core;

/// <summary>The equipment the profile has equipped, copied at hero spawn.</summary>
[Core]
public sealed class EquipmentsComponent : IComponent
{
    /// <summary>The equipped pieces.</summary>
    public EquipmentIdLevel[]? Value;
}
