namespace Ferrowind.Game.Levels;

/// <summary>Kinds of door a level can open or close.</summary>
public enum DoorCategory
{
    Gate = 0,
}
