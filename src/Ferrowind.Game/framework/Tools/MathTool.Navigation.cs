using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>The portal and slide operations over the engine's navigation mesh and its links.</summary>
public static partial class MathTool
{
    private static readonly NavMeshEdgeCast _meshEdgeCast = MeshEdgeCast;
    /// <summary>
    /// Tests a move against every enabled navigation link; the first one crossed wins. Runs every frame
    /// of a directed move, so nothing is allocated unless a link is crossed.
    /// </summary>
    public static PortalIntersectType SearchPortalAndCheckIntersection(Vector3 currentPosition, Vector3 targetPosition, out IntersectInfo3D? info)
    {
        info = null;
        var links = NavMesh.Links;
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (!link.Enabled)
                continue;
            var verdict = PortalIntersection(ToPortal(link), currentPosition, targetPosition, out info);
            if (verdict != PortalIntersectType.None)
                return verdict;
        }
        return PortalIntersectType.None;
    }

    public static bool CalculateSlidePathOnMavMeshEdge(Vector3 startPos, Vector3 endPos, int areaMask, float frictionFactor, List<Vector3> points) =>
        CalculateSlidePathOnMavMeshEdge(_meshEdgeCast, startPos, endPos, areaMask, frictionFactor, points);

    /// <summary>
    /// A link's own frame: it starts at the origin and runs along its local z axis, its ends being
    /// the portal's openings and its long sides its walls.
    /// </summary>
    internal static PortalLink ToPortal(NavLink link)
    {
        var along = IgnoreY(link.EndPosition - link.StartPosition);
        var length = along.Length();
        var rotation = length > 1e-6f ? Quaternions.LookRotation(along / length, Vector3.UnitY) : Quaternion.Identity;
        var localToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(link.StartPosition);
        return new PortalLink(Vector3.Zero, new Vector3(0f, 0f, length), link.Width, localToWorld);
    }

    private static bool MeshEdgeCast(Vector3 from, Vector3 to, int areaMask, out Vector3 hitPoint, out Vector3 hitNormal)
    {
        var stopped = NavMesh.Raycast(from, to, out var hit, areaMask);
        hitPoint = hit.Position;
        hitNormal = hit.Normal;
        return stopped;
    }
}
