/*
 * Tests pairs of world-space boxes, spheres and capsules for overlap and works out how to push
 * them apart. Penetrate picks a routine by the two kinds: round pairs become two spheres at chosen
 * segment points, a round shape against a box becomes one sphere in the box's frame, and two boxes
 * go through a separating axis test. Overlaps puts a bounds check in front of it and drops the
 * push. The class holds no state, so calls depend only on their arguments.
 */
using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Exact overlap tests between the primitives. <see cref="Penetrate"/> also gives the shortest way
/// out: moving shape A by normal × depth separates it from B (the normal points from B to A).
/// </summary>
public static class ShapeIntersection
{
    /// <summary>
    /// The bounds check runs first so that distant pairs skip the exact test; it can only reject,
    /// and a true result still needs Penetrate.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => a.Bounds.Overlaps(b.Bounds) && Penetrate(a, b, out _, out _);

    /// <summary>
    /// Use normal and depth only when this returns true: round pairs zero them on a miss, but two
    /// boxes leave behind whatever the axes tested so far had set.
    /// </summary>
    public static bool Penetrate(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
                return Spheres(a.Center, a.Radius, b.Center, b.Radius, out normal, out depth);
            case (ShapeKind.Sphere, ShapeKind.Capsule):
                return Spheres(a.Center, a.Radius, Geometry.ClosestPointOnSegment(b.P0, b.P1, a.Center), b.Radius, out normal, out depth);
            case (ShapeKind.Capsule, ShapeKind.Sphere):
                return Spheres(Geometry.ClosestPointOnSegment(a.P0, a.P1, b.Center), a.Radius, b.Center, b.Radius, out normal, out depth);
            case (ShapeKind.Capsule, ShapeKind.Capsule):
                // Once the closest points of the two segments are known, the capsules overlap
                // exactly when spheres centred there do.
                Geometry.ClosestPointsBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
                return Spheres(ca, a.Radius, cb, b.Radius, out normal, out depth);
            case (ShapeKind.Sphere, ShapeKind.Box):
                return SphereBox(a.Center, a.Radius, b, out normal, out depth);
            case (ShapeKind.Box, ShapeKind.Sphere):
                var hit = SphereBox(b.Center, b.Radius, a, out normal, out depth);
                // SphereBox was called with the shapes swapped, so its normal points from a to b;
                // negating it restores the B to A direction.
                normal = -normal;
                return hit;
            case (ShapeKind.Capsule, ShapeKind.Box):
                // The capsule is reduced to one sphere, centred on the segment point nearest the
                // box.
                return SphereBox(SegmentPointNearestBox(a.P0, a.P1, b), a.Radius, b, out normal, out depth);
            case (ShapeKind.Box, ShapeKind.Capsule):
                var h = SphereBox(SegmentPointNearestBox(b.P0, b.P1, a), b.Radius, a, out normal, out depth);
                normal = -normal;
                return h;
            // Only box against box is left here; a new ShapeKind would also land here and be
            // treated as a box.
            default:
                return Boxes(a, b, out normal, out depth);
        }
    }

    private static bool Spheres(Vector3 ca, float ra, Vector3 cb, float rb, out Vector3 normal, out float depth)
    {
        var d = ca - cb;
        var distSq = d.LengthSquared();
        var r = ra + rb;
        // Comparing squares avoids a root on a miss. Touching counts as no overlap: radii 1 and 1
        // at distance 2 give 4 >= 4.
        if (distSq >= r * r)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        var dist = MathF.Sqrt(distSq);
        // Nearly coincident centres give no usable direction and would divide by about zero, so up
        // is chosen; the depth is then close to the full radius sum.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        depth = r - dist;
        return true;
    }

    /// <summary>
    /// Works in the box's own frame, where the box is axis-aligned around the origin, and turns
    /// only the normal back to world space. The normal points from the box to the sphere.
    /// </summary>
    private static bool SphereBox(Vector3 center, float radius, in WorldShape box, out Vector3 normal, out float depth)
    {
        var local = box.ToLocal(center);
        var he = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -he, he);
        // Clamp returns in-range components unchanged, so exact equality means the centre is
        // inside or on the surface. No outward difference exists then, hence the separate branch.
        if (clamped == local)
        {
            // Centre inside the box: leave through the nearest face.
            var best = float.MaxValue;
            var axis = Vector3.UnitY;
            for (var i = 0; i < 3; i++)
            {
                var toFace = he[i] - MathF.Abs(local[i]);
                if (toFace >= best) continue;
                best = toFace;
                axis = UnitAxis(i) * (local[i] >= 0f ? 1f : -1f);
            }
            normal = box.ToWorldDirection(axis);
            // The centre must reach the face and then clear it by a radius. With half extents 1,
            // local (0.8, 0, 0) and radius 0.5, the X face is 0.2 away, so the depth is 0.7 along
            // +X.
            depth = best + radius;
            return true;
        }
        var diff = local - clamped;
        var distSq = diff.LengthSquared();
        if (distSq >= radius * radius)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        var dist = MathF.Sqrt(distSq);
        normal = box.ToWorldDirection(diff / dist);
        depth = radius - dist;
        return true;
    }

    // Distance from a segment point to a convex box is convex along the segment: a ternary search finds its low point.
    private static Vector3 SegmentPointNearestBox(Vector3 p0, Vector3 p1, in WorldShape box)
    {
        float lo = 0f, hi = 1f;
        // Each pass keeps two thirds of the range, so 24 passes narrow it to about 0.00006 of the
        // segment. On a tie the low point lies between m1 and m2, so dropping the upper third
        // loses nothing.
        for (var i = 0; i < 24; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            if (BoxDistanceSq(Vector3.Lerp(p0, p1, m1), box) <= BoxDistanceSq(Vector3.Lerp(p0, p1, m2), box)) hi = m2;
            else lo = m1;
        }
        var best = Vector3.Lerp(p0, p1, (lo + hi) * 0.5f);
        // Inside the box every point ties at 0: prefer the box centre's projection, the deepest point.
        if (BoxDistanceSq(best, box) < 1e-10f)
        {
            var deep = Geometry.ClosestPointOnSegment(p0, p1, box.Center);
            // The projection replaces the search result only if it is inside the box too;
            // otherwise the capsule would be tested from a point farther away than the one found.
            if (BoxDistanceSq(deep, box) < 1e-10f) best = deep;
        }
        return best;
    }

    /// <summary>
    /// Zero for a point inside the box or on it; otherwise the squared length of what clamping cuts
    /// off.
    /// </summary>
    private static float BoxDistanceSq(Vector3 p, in WorldShape box)
    {
        var local = box.ToLocal(p);
        return (local - Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents)).LengthSquared();
    }

    /// <summary>
    /// Two boxes are apart if their projections onto some axis are. The candidates are three face
    /// axes of each box and nine cross products of their edges; one gap ends the test, and
    /// otherwise the axis with the least overlap gives the push.
    /// </summary>
    private static bool Boxes(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        var t = a.Center - b.Center;
        // Starting at the maximum lets the first axis without a gap set both depth and normal.
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], t, a, b, axesA, axesB, 1f, ref depth, ref normal)) return false;
            if (!TestAxis(axesB[i], t, a, b, axesA, axesB, 1f, ref depth, ref normal)) return false;
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(axesA[i], axesB[j]);
            var len = axis.Length();
            if (len < 1e-5f) continue; // parallel edges: the face axes already decide
            // Edge axes are favoured a little less so resting contacts push along faces.
            if (!TestAxis(axis / len, t, a, b, axesA, axesB, 1.05f, ref depth, ref normal)) return false;
        }
        return true;
    }

    private static bool TestAxis(Vector3 axis, Vector3 t, in WorldShape a, in WorldShape b,
        ReadOnlySpan<Vector3> axesA, ReadOnlySpan<Vector3> axesB, float bias, ref float depth, ref Vector3 normal)
    {
        // Half the length of each box's shadow on the axis. A box with half extents 1 turned 45
        // degrees about Y reaches 0.707 + 0.707 = 1.414 along X.
        var ra = MathF.Abs(Vector3.Dot(axesA[0], axis)) * a.HalfExtents.X + MathF.Abs(Vector3.Dot(axesA[1], axis)) * a.HalfExtents.Y + MathF.Abs(Vector3.Dot(axesA[2], axis)) * a.HalfExtents.Z;
        var rb = MathF.Abs(Vector3.Dot(axesB[0], axis)) * b.HalfExtents.X + MathF.Abs(Vector3.Dot(axesB[1], axis)) * b.HalfExtents.Y + MathF.Abs(Vector3.Dot(axesB[2], axis)) * b.HalfExtents.Z;
        var dist = Vector3.Dot(t, axis);
        var overlap = ra + rb - MathF.Abs(dist);
        // An overlap of exactly 0 passes, so touching boxes count as overlapping with depth 0.
        if (overlap < 0f) return false;
        // The bias affects only the comparison; the stored depth is the true overlap. Against a
        // face depth of 1, an edge overlap of 0.96 loses (1.008) and one of 0.9 wins (0.945).
        if (overlap * bias < depth)
        {
            depth = overlap;
            // t runs from b to a, so flipping the axis on a negative dist keeps the normal
            // pointing from B to A.
            normal = dist >= 0f ? axis : -axis;
        }
        return true;
    }

    // Spelt out rather than written into a vector by index: the optimising compiler of the runtime we ship on put a
    // write through a variable index into the wrong element (a capsule along y came out along x).
    internal static Vector3 UnitAxis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static void Axes(Quaternion q, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, q);
        axes[1] = Vector3.Transform(Vector3.UnitY, q);
        axes[2] = Vector3.Transform(Vector3.UnitZ, q);
    }
}
