/*
 * Varies the direction move's block test so that only the end point decides whether crossing a
 * mesh edge matters.
 */
using System.Numerics;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>The dash that may pass over gaps: a line that ends on the mesh is never blocked.</summary>
public class IgnoreObstacleDirectMoveStategy : DirectionMoveStrategy
{
    public override bool CheckIfBlock(Vector3 startPos, Vector3 endPos, MoveData moveData, out Vector3 blockPosition, out float moveDistance)
    {
        // Needed because a null agent skips the edge test, which would otherwise set this out
        // value.
        moveDistance = 0f;
        if (_agent is null || !NavMeshTool.IsIntersectNavMeshEdge(_agent, startPos, endPos, out blockPosition, out moveDistance))
        {
            blockPosition = endPos;
            return false;
        }
        var type = MathTool.SearchPortalAndCheckIntersection(startPos, endPos, out var info);
        // Ground under the end point lets the dash cross the edge; otherwise Resolve decides.
        if (NavMeshTool.GetGroundHeight(_agent, endPos, out _))
            return false;
        return Resolve(type, info, startPos, endPos, moveData, ref blockPosition, ref moveDistance);
    }
}
