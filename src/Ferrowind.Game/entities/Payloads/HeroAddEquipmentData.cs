namespace Ferrowind.Game.Entities.Payloads;

/// <summary>A piece of equipment an equipment orb brought to its hero (<c>TryAddEquipmentR</c>).</summary>
public sealed class HeroAddEquipmentData
{
    /// <summary>The equipment's id: its index in the equipment catalogue.</summary>
    public int Id;

    /// <summary>The hero who picked it up.</summary>
    public CoreEntity? HeroEntity;
}
