/*
 * Tells whether a path reaches its goal, ends at the nearest reachable cell, or has no corners.
 */
namespace Ferrowind.Engine.Navigation;

public enum NavMeshPathStatus
{
    PathComplete,
    PathPartial,
    PathInvalid,
}
