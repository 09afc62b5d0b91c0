/*
 * Stateless helpers on top of the numerics vectors, with angles in degrees. Inputs too short to
 * have a direction get a defined result instead of a division by zero, though the threshold
 * differs by method. RotateTowards combines the others: Angle decides how far there is to turn,
 * and MoveTowards takes over when a direction is missing.
 */
using System.Numerics;

namespace Ferrowind.Engine.Mathematics;

/// <summary>Vector helpers and named directions: y up, z forward, x right (left-handed).</summary>
public static class Vectors
{
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);

    /// <summary>Unit vector in the same direction, or zero for a vector too short to normalise.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>Unsigned angle between two vectors in degrees, 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // One square root covers both lengths, and the inputs need not be unit vectors.
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the cosine of near-parallel vectors just past 1, where Acos would
        // return NaN.
        float dot = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees, signed as the rotation about <paramref name="axis"/> that <see cref="Quaternions.AngleAxis"/> would need.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        // From Forward to Right about Up, the cross product points up, giving +90; swapping the
        // two gives -90. A zero sign, as for opposite vectors, leaves the angle positive.
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
        return sign < 0f ? -angle : angle;
    }

    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float dot = Mathf.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        // Returning the target itself avoids overshoot and rounding drift. The zero test matters
        // for a negative step, which would otherwise reach the division with no distance.
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta / distance * maxDistanceDelta;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta / distance * maxDistanceDelta;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.LengthSquared();
        // Comparing squares spares the root for vectors already short enough. The square drops the
        // sign, so maxLength is expected to be zero or more.
        return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.LengthSquared();
        // Dividing by the squared length lets onNormal have any length: (3, 4, 0) onto (2, 0, 0)
        // scales it by 6 / 4, giving (3, 0, 0).
        return sq < 1e-15f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
    }

    /// <summary>
    /// A near-zero normal projects to zero, so v comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Rotates a direction towards a target direction by at most the given angle (degrees) and length change.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegreesDelta, float maxMagnitudeDelta)
    {
        float currentLength = current.Length();
        float targetLength = target.Length();
        // Without two directions there is no angle to limit, so the vector moves in a straight
        // line and maxDegreesDelta is ignored.
        if (currentLength < 1e-6f || targetLength < 1e-6f) return MoveTowards(current, target, maxMagnitudeDelta);
        Vector3 from = current / currentLength;
        Vector3 to = target / targetLength;
        float angle = Angle(from, to);
        float length = Mathf.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        // The turn ends exactly on the target direction, while the length may still lag behind.
        if (angle <= maxDegreesDelta) return to * length;
        Vector3 axis = Vector3.Cross(from, to);
        // Opposite directions have no cross product to turn about, so a perpendicular axis is made
        // from Up, or from Right when the vector is itself nearly vertical and Up would fail too.
        if (axis.LengthSquared() < 1e-12f) axis = MathF.Abs(from.Y) < 0.99f ? Vector3.Cross(from, Up) : Vector3.Cross(from, Right);
        // Turning about from × to leads towards the target: Forward towards Right by 30 degrees
        // gives (0.5, 0, 0.866) before scaling.
        Quaternion step = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxDegreesDelta * Mathf.Deg2Rad);
        return Vector3.Transform(from, step) * length;
    }

    /// <summary>The horizontal part of a vector (y set to 0).</summary>
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    /// <summary>
    /// The result's Y holds the world Z.
    /// </summary>
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);
}
