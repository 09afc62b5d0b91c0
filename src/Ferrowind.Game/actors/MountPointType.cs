namespace Ferrowind.Game.Actors;

/// <summary>The attachment points of an actor's model.</summary>
public enum MountPointType
{
    HandRight = 0,
    Head = 1,
    FootRight = 2,
    FootCenter = 3,
    BodyCenter = 4,
    HandLeft = 5,
    Count = 6,
}
