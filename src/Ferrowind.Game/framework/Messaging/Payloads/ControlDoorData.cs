using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>Opens or closes the doors of one kind.</summary>
public class ControlDoorData
{
    public DoorCategory TargetDoorCategory;
    public bool Open;
}
