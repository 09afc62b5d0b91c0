using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Items;

/// <summary>An orb that hands its hero a piece of equipment, named by the spawn request's equipment id.</summary>
public class EquipmentOrb : Orb
{
    public struct EquipmentOrbInfo
    {
        public int Id;
        public int Level;
    }

    public EquipmentOrbInfo _equipmentInfo;

    public EquipmentOrbInfo EquipmentInfo => _equipmentInfo;

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        _orbType = OrbType.Equipment;
        if (Entity is { hasEquipmentIdR: true } entity)
            _equipmentInfo.Id = entity.equipmentIdR.Value;
    }
}
