using System.Numerics;
using Ferrowind.Engine.Navigation;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>Navigation-mesh queries of the direction moves.</summary>
public static class NavMeshTool
{
    /// <summary>
    /// Whether the straight line from start to end leaves the mesh: then where (raised by the agent's base offset)
    /// and how far from start. A line that reaches its end where no area is reported counts as blocked at its start.
    /// </summary>
    public static bool IsIntersectNavMeshEdge(NavMeshAgent agent, Vector3 startPos, Vector3 endPos, out Vector3 blockPosition, out float moveDistance)
    {
        var up = new Vector3(0f, agent.BaseOffset, 0f);
        if (NavMesh.Raycast(startPos, endPos, out var hit, agent.AreaMask))
        {
            blockPosition = hit.Position + up;
            moveDistance = hit.Distance;
            return true;
        }
        if (hit.Mask != 0)
        {
            blockPosition = Vector3.Zero;
            moveDistance = 0f;
            return false;
        }
        blockPosition = startPos + up;
        moveDistance = 0f;
        return true;
    }

    /// <summary>The ground height (plus the base offset) of the mesh within the agent's height of the position.</summary>
    public static bool GetGroundHeight(NavMeshAgent agent, Vector3 currentPos, out float height)
    {
        height = 0f;
        if (!NavMesh.SamplePosition(currentPos, out var hit, agent.Height, agent.AreaMask))
            return false;
        height = hit.Position.Y + agent.BaseOffset;
        return true;
    }
}
