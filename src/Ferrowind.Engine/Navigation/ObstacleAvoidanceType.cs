namespace Ferrowind.Engine.Navigation;

/// <summary>
/// How hard an agent tries to steer round other agents: how many turns it weighs each side of its way. With none it
/// takes no part in keeping apart: it passes through other agents and they through it.
/// </summary>
public enum ObstacleAvoidanceType
{
    NoObstacleAvoidance,
    LowQualityObstacleAvoidance,
    MedQualityObstacleAvoidance,
    GoodQualityObstacleAvoidance,
    HighQualityObstacleAvoidance,
}
