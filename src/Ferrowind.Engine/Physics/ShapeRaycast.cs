/*
 * Finds where a ray first enters a box, sphere or capsule, with the distance and the outward
 * surface normal. Cast picks the routine by kind; the capsule reuses the sphere test for its two
 * caps and adds a cylinder test between them. The direction must have unit length, because the
 * sphere equation assumes it and ray parameters are returned as distances. A miss returns false
 * with distance and normal at zero.
 */
using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>Ray against one primitive. A ray that starts inside a shape does not hit it.</summary>
public static class ShapeRaycast
{
    /// <param name="direction">Unit direction.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return Sphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Capsule:
                return Capsule(shape, origin, direction, maxDistance, out distance, out normal);
            default:
                return Box(shape, origin, direction, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root. From 5 units away, aimed at the centre of a
    /// radius 1 sphere: b = -5, c = 24, disc = 1, so t = 4.
    /// </summary>
    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false; // inside
        var b = Vector3.Dot(m, dir);
        if (b > 0f) return false; // outside and pointing away
        var disc = b * b - c;
        if (disc < 0f) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t > max) return false;
        // With c > 0 and b <= 0 the root is not negative in exact arithmetic; the Max absorbs
        // rounding.
        distance = MathF.Max(0f, t);
        normal = Vector3.Normalize(origin + dir * distance - center);
        return true;
    }

    /// <summary>
    /// Cuts the ray against three pairs of parallel faces in the box's frame. The ray is inside the
    /// box between the latest entry and the earliest exit, and misses if the entry comes after the
    /// exit.
    /// </summary>
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        // A direction is only rotated, never shifted by the centre. Rotation keeps its length, so
        // t measured here is also the world distance.
        var d = Vector3.Transform(dir, Quaternion.Conjugate(box.Rotation));
        var he = box.HalfExtents;
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = 0;
        var enterSign = 1f;
        for (var i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces never crosses them: it either starts between
            // them, and the pair sets no limit, or it misses. This also avoids dividing by almost
            // zero.
            if (MathF.Abs(d[i]) < 1e-8f)
            {
                if (o[i] < -he[i] || o[i] > he[i]) return false;
                continue;
            }
            var inv = 1f / d[i];
            var t1 = (-he[i] - o[i]) * inv;
            var t2 = (he[i] - o[i]) * inv;
            var sign = -1f;
            // Moving towards negative coordinates meets the positive face first, so the times swap
            // and the normal's sign flips. From x = -3 towards +X with half extent 1, t1 = 2, t2 =
            // 4 and the normal is -X.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) return false;
        }
        if (tEnter < 0f || tEnter > max) return false; // behind, inside, or too far
        var n = Vector3.Zero;
        n[enterAxis] = enterSign;
        distance = tEnter;
        normal = box.ToWorldDirection(n);
        return true;
    }

    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var r = capsule.Radius;
        var closest = Geometry.ClosestPointOnSegment(capsule.P0, capsule.P1, origin);
        // The whole capsule is checked first: a start in the middle of the cylinder can lie
        // outside both caps, and the cap tests would then report a hit from within.
        if ((origin - closest).LengthSquared() <= r * r) return false;

        var best = float.MaxValue;
        var bestNormal = Vector3.Zero;
        // Hits on the caps and the side compete, and the smallest distance wins because the ray
        // enters the joined shape there.
        if (Sphere(capsule.P0, r, origin, dir, max, out var t0, out var n0) && t0 < best) { best = t0; bestNormal = n0; }
        if (Sphere(capsule.P1, r, origin, dir, max, out var t1, out var n1) && t1 < best) { best = t1; bestNormal = n1; }

        // Side of the cylinder between the caps.
        var axis = capsule.P1 - capsule.P0;
        var len = axis.Length();
        if (len > 1e-6f)
        {
            var u = axis / len;
            var m = origin - capsule.P0;
            // Removing the parts along the axis leaves a flat ray against circle problem. The
            // direction is now shorter than 1 unless the ray is perpendicular, so the quadratic
            // keeps its factor a.
            var dPerp = dir - u * Vector3.Dot(dir, u);
            var mPerp = m - u * Vector3.Dot(m, u);
            var a = dPerp.LengthSquared();
            var b = Vector3.Dot(mPerp, dPerp);
            var c = mPerp.LengthSquared() - r * r;
            var disc = b * b - a * c;
            // A tiny a means the ray runs along the axis and can enter only through a cap.
            if (a > 1e-10f && disc >= 0f)
            {
                var t = (-b - MathF.Sqrt(disc)) / a;
                if (t >= 0f && t <= max && t < best)
                {
                    var p = origin + dir * t;
                    var along = Vector3.Dot(p - capsule.P0, u);
                    // The quadratic describes an endless cylinder, so hits beyond either end of
                    // the segment are dropped and left to the caps.
                    if (along >= 0f && along <= len)
                    {
                        best = t;
                        bestNormal = Vector3.Normalize(p - (capsule.P0 + u * along));
                    }
                }
            }
        }
        if (best == float.MaxValue) return false;
        distance = best;
        normal = bestNormal;
        return true;
    }
}
