using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Items;

/// <summary>Payload of an equipment orb's arrival: the equipment id and the hero that gains it.</summary>
public sealed class HeroAddEquipmentData
{
    public int Id;
    public CoreEntity? HeroEntity;
}
