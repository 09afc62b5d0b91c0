/*
 * Selects whether an obstacle's volume comes from Size or from Radius and Height.
 */
namespace Ferrowind.Engine.Navigation;

public enum NavMeshObstacleShape
{
    Capsule,
    Box,
}
