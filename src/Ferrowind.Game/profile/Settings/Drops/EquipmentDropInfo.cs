namespace Ferrowind.Game.Profile.Settings.Drops;

public struct EquipmentDropInfo
{
    /// <summary>An equipment id of the equipment settings.</summary>
    public int Id;
    public float Weight;
}
