using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>
/// Geometry for movement, aiming, perception and the mini-map. Comparisons "with epsilon" use the
/// smallest positive float, so they are in effect exact. Portal crossing and edge sliding are in
/// the portal half of this class; ground picking and line of sight in its scene half.
/// </summary>
public static partial class MathTool
{
    public const float MAX_RAYCAST_DISTANCE = 150f;
    public const int MAX_SLIDE_EDGE_COUNT = 5;
    public const float SLIDE_ALONG_EDGE_OFFSET = 0.02f;
    public const float SHORT_INTERVAL = 0.01f;
    public const float MIN_ANGLE = 1.0f;

    private const float Epsilon = float.Epsilon;
    private const float LineThreshold = 0.0001f;

    public static Vector2 To2DIgnoreY(Vector3 v) => v.XZ();

    public static Vector3 IgnoreY(Vector3 v) => v.Flat();

    public static Vector3 GetSafeReciprocal(Vector3 v) =>
        new(v.X == 0f ? 0f : 1f / v.X, v.Y == 0f ? 0f : 1f / v.Y, v.Z == 0f ? 0f : 1f / v.Z);

    public static bool EqualWithEpsilon(float a, float b) => MathF.Abs(a - b) < Epsilon;

    // The square of the smallest float underflows to 0 in single precision; compared in double it keeps
    // its meaning of "equal".
    public static bool EqualWithEpsilon(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < (double)Epsilon * Epsilon;

    public static bool EqualWithEpsilon(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < (double)Epsilon * Epsilon;

    public static bool EqualWith(Vector3 a, Vector3 b, float checkDistance) =>
        Vector3.DistanceSquared(a, b) < checkDistance * checkDistance;

    /// <summary>Turns at most angleSpeed degrees per second towards toDir and looks along the result.</summary>
    public static Quaternion RotateTo(Vector3 fromDir, Vector3 toDir, float angleSpeed, float deltaTime)
    {
        var turned = Vectors.RotateTowards(fromDir, toDir, angleSpeed * deltaTime, 0f);
        return Quaternions.LookRotation(turned, Vector3.UnitY);
    }

    /// <summary>
    /// Full value up to distance 1, falling linearly towards 0 just below 10, then a floor of a tenth.
    /// </summary>
    public static float AttenuationValueWithDistance(float value, float distance)
    {
        if (distance < 1f)
            return value;
        if (distance < 10f)
            return value * (10f - distance) / 9f;
        return value * 0.1f;
    }

    /// <summary>Whether the ray meets the triangle in front of its origin.</summary>
    public static bool Intersect(Vector3 p1, Vector3 p2, Vector3 p3, Ray ray)
    {
        var e1 = p2 - p1;
        var e2 = p3 - p1;
        var p = Vector3.Cross(ray.Direction, e2);
        var det = Vector3.Dot(e1, p);
        if (det > -Epsilon && det < Epsilon)
            return false;
        var inv = 1f / det;
        var s = ray.Origin - p1;
        var u = inv * Vector3.Dot(s, p);
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, e1);
        var v = inv * Vector3.Dot(ray.Direction, q);
        if (v < 0f || u + v > 1f)
            return false;
        return inv * Vector3.Dot(e2, q) > Epsilon;
    }

    /// <summary>The border counts as inside.</summary>
    public static bool PointInRectange(Vector2 point, Rect rect) =>
        point.X >= rect.XMin && point.X <= rect.XMax && point.Y >= rect.YMin && point.Y <= rect.YMax;

    /// <summary>The first crossing in side order right, left, top, bottom; not the one nearest the start.</summary>
    public static bool LineRectIntersection(Vector2 start, Vector2 end, Rect rect, out Vector2 result)
    {
        result = Vector2.Zero;
        var (minX, yAtMinX, maxX, yAtMaxX) = start.X <= end.X ? (start.X, start.Y, end.X, end.Y) : (end.X, end.Y, start.X, start.Y);
        var (minY, xAtMinY, maxY, xAtMaxY) = start.Y <= end.Y ? (start.Y, start.X, end.Y, end.X) : (end.Y, end.X, start.Y, start.X);

        foreach (var x in (ReadOnlySpan<float>)[rect.XMax, rect.XMin])
        {
            if (x < minX || x > maxX)
                continue;
            var y = yAtMinX + (x - minX) * ((double)yAtMaxX - yAtMinX) / ((double)maxX - minX);
            if (y >= minY && y <= maxY && y >= rect.YMin && y <= rect.YMax)
            {
                result = new Vector2(x, (float)y);
                return true;
            }
        }

        foreach (var y in (ReadOnlySpan<float>)[rect.YMax, rect.YMin])
        {
            if (y < minY || y > maxY)
                continue;
            var x = xAtMinY + (y - minY) * ((double)xAtMaxY - xAtMinY) / ((double)maxY - minY);
            if (x >= minX && x <= maxX && x >= rect.XMin && x <= rect.XMax)
            {
                result = new Vector2((float)x, y);
                return true;
            }
        }

        return false;
    }

    public static bool LineSegmentsIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 point)
    {
        point = Vector2.Zero;
        var d = p2 - p1;
        var denom = d.X * (p4.Y - p3.Y) - d.Y * (p4.X - p3.X);
        if (EqualWithEpsilon(denom, 0f))
            return false;
        var u = (d.Y * (p3.X - p1.X) - d.X * (p3.Y - p1.Y)) / denom;
        if (u < 0f || u > 1f)
            return false;
        var t = ((p3.X - p1.X) * (p4.Y - p3.Y) - (p3.Y - p1.Y) * (p4.X - p3.X)) / denom;
        if (t < 0f || t > 1f)
            return false;
        point = p1 + d * t;
        return true;
    }

    public static bool LineLineIntersection(out Vector3 point, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        var w = linePoint2 - linePoint1;
        var c12 = Vector3.Cross(lineVec1, lineVec2);
        var c32 = Vector3.Cross(w, lineVec2);
        if (MathF.Abs(Vector3.Dot(w, c12)) < LineThreshold && c12.LengthSquared() > LineThreshold)
        {
            var s = Vector3.Dot(c32, c12) / c12.LengthSquared();
            point = linePoint1 + lineVec1 * s;
            return true;
        }
        point = Vector3.Zero;
        return false;
    }

    /// <summary>Segments that only touch at an end point meet there.</summary>
    public static bool LineSegmentLineSegmentIntersection(out Vector3 point, Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2)
    {
        point = Vector3.Zero;
        var da = a2 - a1;
        var db = b2 - b1;
        var w = b1 - a1;
        var c12 = Vector3.Cross(da, db);
        var c12Sqr = c12.LengthSquared();
        if (MathF.Abs(Vector3.Dot(w, c12)) >= LineThreshold || c12Sqr <= LineThreshold)
            return false;
        var s = Vector3.Dot(Vector3.Cross(w, db), c12) / c12Sqr;
        if (s < 0f || s > 1f)
            return false;
        var t = Vector3.Dot(Vector3.Cross(w, da), c12) / c12Sqr;
        if (t < 0f || t > 1f)
            return false;
        point = a1 + da * s;
        return true;
    }

    public static int ToLayerMask(int layer) => Tool.ToLayerMask(layer);

    public static void RemoveSwap(System.Collections.IList list, int index) => Tool.RemoveSwap(list, index);

    /// <summary>
    /// A random cyclic permutation: every element leaves its place. Lists of fewer than two stay as they are.
    /// </summary>
    public static void ShuffleArray<T>(IList<T> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var j = EngineRandom.Range(i, list.Count);
            (list[i - 1], list[j]) = (list[j], list[i - 1]);
        }
    }
}
