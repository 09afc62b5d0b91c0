namespace Ferrowind.Game.Actors.Movement;

/// <summary>The move strategies a move controller holds, one instance each.</summary>
public enum MoveStrategyType
{
    NavMove = 0,
    DirectionMove = 1,
    Rotation = 2,
    SmoothDampRotation = 3,
    FreeMoveTo = 4,
    OrbitMove = 5,
    SpeedMove = 6,
    ScaleMove = 7,
    IgnoreObstacleDirecteMove = 8,
    CharacterDirectionMove = 9,
}
