using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of an equipment orb's arrival (<c>TryAddEquipmentR</c>): which equipment, for which hero.</summary>
public sealed class HeroAddEquipmentData
{
    /// <summary>The equipment id.</summary>
    public int Id;
    public CoreEntity? HeroEntity;
}
