namespace Ferrowind.Game.Levels;

/// <summary>What a door trigger does to its doors.</summary>
public enum DoorControlType
{
    Open = 0,
    Close = 1,
}
