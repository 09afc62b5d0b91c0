/*
 * Finds nearest points on line segments and normalizes vectors, checking for near-zero lengths
 * before dividing by them. The methods keep no state and do not call one another.
 */
using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>Small geometric helpers shared by the collision tests.</summary>
public static class Geometry
{
    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lenSq = ab.LengthSquared();
        if (lenSq < 1e-12f) return a;
        // t is the projection of p as a fraction of ab, clamped to stay between the ends:
        // a=(0,0,0), b=(4,0,0), p=(6,1,0) gives 24/16, clamped to 1, so the result is b.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lenSq, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1–q1 and p2–q2.</summary>
    public static void ClosestPointsBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // For near-parallel segments denom vanishes, so s starts at 0 and t follows from
                // it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the point on the second segment, so s must be solved again for
                // that end: -c / a at t = 0, (b - c) / a at t = 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Any unit vector perpendicular-ish fallback when a direction degenerates.</summary>
    internal static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        // The fallback is returned as passed, not normalized, so a caller that needs unit length
        // must supply it.
        return len > 1e-6f ? v / len : fallback;
    }
}
