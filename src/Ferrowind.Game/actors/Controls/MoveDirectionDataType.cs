namespace Ferrowind.Game.Actors.Controls;

/// <summary>What the vector of a direction record is.</summary>
public enum MoveDirectionDataType
{
    /// <summary>A screen position in pixels.</summary>
    MousePos = 0,

    /// <summary>A world direction on the ground plane.</summary>
    Direction = 1,
}
