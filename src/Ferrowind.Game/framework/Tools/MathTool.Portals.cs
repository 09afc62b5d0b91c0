using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>Portal crossing and edge sliding of straight moves.</summary>
public static partial class MathTool
{
    /// <summary>
    /// Classifies the segment S→E against a portal rectangle whose horizontal sides are its
    /// openings and whose vertical sides are its walls.
    /// </summary>
    public static PortalIntersectType LinePortalIntersection(Vector2 start, Vector2 end, Rect rect, out IntersectInfo2D? info)
    {
        var verdict = LinePortalIntersection(start, end, rect, out var point, out var edgeStart, out var edgeEnd);
        info = verdict == PortalIntersectType.None
            ? null
            : new IntersectInfo2D { IntersectPoint = point, Edge = { Start = edgeStart, End = edgeEnd } };
        return verdict;
    }

    /// <summary>The classification above, with the crossed point and side as plain values.</summary>
    private static PortalIntersectType LinePortalIntersection(
        Vector2 start, Vector2 end, Rect rect, out Vector2 point, out Vector2 edgeStart, out Vector2 edgeEnd)
    {
        point = edgeStart = edgeEnd = default;
        var (minX, yAtMinX, maxX, yAtMaxX) = start.X <= end.X ? (start.X, start.Y, end.X, end.Y) : (end.X, end.Y, start.X, start.Y);
        var (minY, xAtMinY, maxY, xAtMaxY) = start.Y <= end.Y ? (start.Y, start.X, end.Y, end.X) : (end.Y, end.X, start.Y, start.X);

        Span<Vector2> points = stackalloc Vector2[4];
        Span<bool> crossed = stackalloc bool[4];

        // Openings: top (0), bottom (1).
        for (var i = 0; i < 2; i++)
        {
            var y = i == 0 ? rect.YMax : rect.YMin;
            if (y < minY || y > maxY)
                continue;
            // A segment lying on the side's line divides by zero and crosses nothing.
            var x = xAtMinY + (xAtMaxY - xAtMinY) / (maxY - minY) * (y - minY);
            if (x >= minX && x <= maxX && x >= rect.XMin && x <= rect.XMax)
            {
                crossed[i] = true;
                points[i] = new Vector2(x, y);
            }
        }

        if (crossed[0] && crossed[1])
        {
            var top = Vector2.DistanceSquared(points[0], end) <= Vector2.DistanceSquared(points[1], end);
            Opening(rect, top ? points[0] : points[1], out point, out edgeStart, out edgeEnd);
            return PortalIntersectType.Through;
        }

        // Walls: right (2), left (3).
        for (var i = 2; i < 4; i++)
        {
            var x = i == 2 ? rect.XMax : rect.XMin;
            if (x < minX || x > maxX)
                continue;
            var y = yAtMinX + (yAtMaxX - yAtMinX) / (maxX - minX) * (x - minX);
            if (y >= minY && y <= maxY && y >= rect.YMin && y <= rect.YMax)
            {
                crossed[i] = true;
                points[i] = new Vector2(x, y);
            }
        }

        var count = 0;
        var nearest = -1;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < 4; i++)
        {
            if (!crossed[i])
                continue;
            count++;
            var distance = Vector2.DistanceSquared(points[i], end);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = i;
            }
        }

        if (count == 0)
            return PortalIntersectType.None;

        if (nearest < 2)
            Opening(rect, points[nearest], out point, out edgeStart, out edgeEnd);
        else
            Wall(rect, points[nearest], out point, out edgeStart, out edgeEnd);
        if (count > 1)
            return PortalIntersectType.HalfThrough;
        if (nearest < 2)
            return PointInRectange(end, rect) ? PortalIntersectType.Block : PortalIntersectType.Through;
        return PointInRectange(start, rect) ? PortalIntersectType.HalfThrough : PortalIntersectType.Block;
    }

    private static void Opening(Rect rect, Vector2 crossing, out Vector2 point, out Vector2 edgeStart, out Vector2 edgeEnd)
    {
        point = crossing;
        edgeStart = new Vector2(rect.XMin, crossing.Y);
        edgeEnd = new Vector2(rect.XMax, crossing.Y);
    }

    private static void Wall(Rect rect, Vector2 crossing, out Vector2 point, out Vector2 edgeStart, out Vector2 edgeEnd)
    {
        point = crossing;
        edgeStart = new Vector2(crossing.X, rect.YMin);
        edgeEnd = new Vector2(crossing.X, rect.YMax);
    }

    /// <summary>
    /// Tests the move against each portal in turn and reports the first one it crosses, in world space.
    /// Each portal is laid out along its local z axis, its ends being the openings. Only a crossing
    /// makes a result record.
    /// </summary>
    public static PortalIntersectType SearchPortalAndCheckIntersection(
        IReadOnlyList<PortalLink> portals, Vector3 currentPosition, Vector3 targetPosition, out IntersectInfo3D? info)
    {
        info = null;
        for (var i = 0; i < portals.Count; i++)
        {
            var verdict = PortalIntersection(portals[i], currentPosition, targetPosition, out info);
            if (verdict != PortalIntersectType.None)
                return verdict;
        }
        return PortalIntersectType.None;
    }

    /// <summary>One portal's verdict on the move; the record is made only when it is crossed.</summary>
    internal static PortalIntersectType PortalIntersection(
        in PortalLink portal, Vector3 currentPosition, Vector3 targetPosition, out IntersectInfo3D? info)
    {
        info = null;
        if (!Matrix4x4.Invert(portal.LocalToWorld, out var worldToLocal))
            return PortalIntersectType.None;
        var localCurrent = Vector3.Transform(currentPosition, worldToLocal);
        var localTarget = Vector3.Transform(targetPosition, worldToLocal);
        var halfWidth = portal.Width / 2f;
        var rect = new Rect(
            MathF.Min(portal.StartPoint.X - halfWidth, portal.EndPoint.X + halfWidth),
            MathF.Min(portal.StartPoint.Z, portal.EndPoint.Z),
            portal.Width,
            MathF.Abs(portal.EndPoint.Z - portal.StartPoint.Z));

        var verdict = LinePortalIntersection(To2DIgnoreY(localCurrent), To2DIgnoreY(localTarget), rect,
            out var point, out var edgeStart, out var edgeEnd);
        if (verdict == PortalIntersectType.None)
            return verdict;

        var y = currentPosition.Y;
        var toWorld = portal.LocalToWorld;
        info = new IntersectInfo3D
        {
            IntersectPoint = Vector3.Transform(new Vector3(point.X, y, point.Y), toWorld),
            Edge =
            {
                Start = Vector3.Transform(new Vector3(edgeStart.X, y, edgeStart.Y), toWorld),
                End = Vector3.Transform(new Vector3(edgeEnd.X, y, edgeEnd.Y), toWorld),
            },
        };
        return verdict;
    }

    /// <summary>
    /// Where a move that hit an edge ends up when it slides along it: the whole remaining length,
    /// shortened by friction, along the edge. False for a move straight along the normal.
    /// </summary>
    public static bool CalculateSlidePosition(
        Vector3 lineStartPos, Vector3 lineEndPos, Vector3 edgeNormal, Vector3 edgeIntersection, float frictionFactor, out Vector3 slidePos)
    {
        slidePos = Vector3.Zero;
        var remain = lineEndPos - edgeIntersection;
        var length = remain.Length();
        if (length < Epsilon)
            return false;

        var dir = Normalized(lineEndPos - lineStartPos);
        var cos = Vector3.Dot(dir, edgeNormal);
        if (EqualWithEpsilon(cos, 1f) || EqualWithEpsilon(cos, -1f))
            return false;

        var axis = Normalized(Vector3.Cross(dir, edgeNormal));
        var slideDir = Vector3.Cross(axis, edgeNormal);
        var projDir = Normalized(slideDir * Vector3.Dot(remain, slideDir));
        var friction = Math.Clamp(frictionFactor, 0f, 1f);
        slidePos = edgeIntersection + projDir * length * (1f - friction);
        return true;
    }

    /// <summary>
    /// The path of a move that slides along the edges of the walkable area: start, the point off
    /// each edge met, and the end of the last slide. At most four slides; bouncing between the same
    /// two edges stops at once.
    /// </summary>
    public static bool CalculateSlidePathOnMavMeshEdge(
        NavMeshEdgeCast edgeCast, Vector3 startPos, Vector3 endPos, int areaMask, float frictionFactor, List<Vector3> points)
    {
        var normals = new Queue<Vector3>(MAX_SLIDE_EDGE_COUNT);
        var edgeCount = 1;
        var segStart = startPos;
        var segEnd = endPos;

        while (edgeCast(segStart, segEnd, areaMask, out var hit, out var normal))
        {
            var offsetPoint = hit + normal * SLIDE_ALONG_EDGE_OFFSET;
            var previous = new Vector3(float.PositiveInfinity);
            if (normals.Count >= 2)
                previous = normals.Dequeue();

            if (EqualWithEpsilon(normal, previous))
            {
                ReplaceLast(points, offsetPoint);
                break;
            }

            if (CalculateSlidePosition(segStart, segEnd, normal, hit, frictionFactor, out var slidePos) && edgeCount < MAX_SLIDE_EDGE_COUNT)
            {
                normals.Enqueue(normal);
                var newEnd = slidePos + normal * SLIDE_ALONG_EDGE_OFFSET;
                ReplaceLast(points, offsetPoint);
                points.Add(newEnd);
                segStart = offsetPoint;
                segEnd = newEnd;
                edgeCount++;
                continue;
            }

            ReplaceLast(points, offsetPoint);
            break;
        }

        if (points.Count == 0)
            return false;
        points.Insert(0, startPos);
        return true;
    }

    /// <summary>The path of a move that slides along a portal wall from edgeStart to edgeEnd.</summary>
    public static bool CalculateSlidePathOnEdge(
        Vector3 startPos, Vector3 endPos, Vector3 edgeStart, Vector3 edgeEnd, float frictionFactor, bool mustBeOutside, List<Vector3> points)
    {
        if (LineSegmentLineSegmentIntersection(out var crossing, startPos, endPos, edgeStart, edgeEnd))
        {
            var r = Normalized(endPos - crossing);
            var e = Normalized(edgeEnd - edgeStart);
            var a = Normalized(Vector3.Cross(r, e));
            var n = Normalized(Vector3.Cross(a, e));
            var offsetPoint = crossing + n * SLIDE_ALONG_EDGE_OFFSET;

            if (CalculateSlidePosition(startPos, endPos, n, crossing, frictionFactor, out var slide))
            {
                if (mustBeOutside)
                    slide = PullToWallEnd(crossing, slide, edgeStart, edgeEnd);
                points.Add(offsetPoint);
                points.Add(slide + n * SLIDE_ALONG_EDGE_OFFSET);
            }
            else
            {
                points.Add(offsetPoint);
            }
        }

        if (points.Count == 0)
            return false;
        points.Insert(0, startPos);
        return true;
    }

    /// <summary>A slide nearer to its wall end than the crossing is stops at that end.</summary>
    internal static Vector3 PullToWallEnd(Vector3 crossing, Vector3 slide, Vector3 edgeStart, Vector3 edgeEnd)
    {
        var nearEnd = Vector3.DistanceSquared(slide, edgeStart) < Vector3.DistanceSquared(slide, edgeEnd) ? edgeStart : edgeEnd;
        return Vector3.DistanceSquared(crossing, nearEnd) > Vector3.DistanceSquared(slide, nearEnd) ? nearEnd : slide;
    }

    private static void ReplaceLast(List<Vector3> points, Vector3 point)
    {
        if (points.Count > 0)
            points.RemoveAt(points.Count - 1);
        points.Add(point);
    }

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
