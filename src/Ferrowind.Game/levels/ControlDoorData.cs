namespace Ferrowind.Game.Levels;

/// <summary>Opens or closes the doors of one kind.</summary>
public class ControlDoorData
{
    public DoorCategory TargetDoorCategory;
    public bool Open;
}
