namespace Ferrowind.Engine.Navigation;

/// <summary>How hard an agent tries to steer round other agents (kept for callers; agents do not push each other).</summary>
public enum ObstacleAvoidanceType
{
    NoObstacleAvoidance,
    LowQualityObstacleAvoidance,
    MedQualityObstacleAvoidance,
    GoodQualityObstacleAvoidance,
    HighQualityObstacleAvoidance,
}
