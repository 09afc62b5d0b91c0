using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>Random points on the navigation mesh, for spawning, patrolling, fleeing and teleporting.</summary>
public static partial class RandomTool
{
    /// <summary>A mesh point near a random point of the disc; false after ten misses, result untouched.</summary>
    public static bool RandomPointOnNavMesh(Vector3 centre, float range, int areaMask, ref Vector3 result)
    {
        for (var i = 0; i < SAMPLE_POSITION_REPEAT_TIME; i++)
        {
            var q = EngineRandom.InsideUnitCircle;
            var p = centre + new Vector3(q.X, 0f, q.Y) * range;
            if (NavMesh.SamplePosition(p, out var hit, SAMPLE_POSITION_MAX_DISTANCE, areaMask))
            {
                result = hit.Position;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A mesh point near a random point of the ring. The distance is uniform in radius, not area, so
    /// the points gather towards the inner edge.
    /// </summary>
    public static bool RandomPointOnNavMesh(Vector3 centre, float minRange, float maxRange, int areaMask, ref Vector3 result)
    {
        for (var i = 0; i < SAMPLE_POSITION_REPEAT_TIME; i++)
        {
            var u = GetPointonUnitCircle();
            var d = Range(minRange, maxRange);
            var p = centre + new Vector3(u.X, 0f, u.Y) * d;
            if (NavMesh.SamplePosition(p, out var hit, SAMPLE_POSITION_MAX_DISTANCE, areaMask))
            {
                result = hit.Position;
                return true;
            }
        }
        return false;
    }
}
