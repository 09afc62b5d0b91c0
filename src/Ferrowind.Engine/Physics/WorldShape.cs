/*
 * Holds one collider primitive in world space as a mutable struct, with Kind deciding which of the
 * shared fields carry meaning. The factories fill the fields their kind reads and then call
 * UpdateBounds, so a shape leaves them with its axis-aligned Bounds already computed. UpdateBounds
 * and ClosestPoint branch on Kind and treat whatever is neither sphere nor capsule as a box.
 */
using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// A collider's primitive placed in the world: a rotated box (centre, rotation, half extents),
/// a sphere (centre, radius) or a capsule (segment P0–P1 swept by the radius).
/// </summary>
public struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0;
    public Vector3 P1;
    /// <summary>
    /// Cached, not computed on read: after writing Center, Rotation, P0 or another field directly,
    /// call UpdateBounds or this stays stale.
    /// </summary>
    public Aabb Bounds;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        // Negative extents are made positive because ClosestPoint clamps between -HalfExtents and
        // HalfExtents, which needs the lower limit first.
        var s = new WorldShape { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = Vector3.Abs(halfExtents) };
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = MathF.Abs(radius) };
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Capsule, P0 = p0, P1 = p1, Center = (p0 + p1) * 0.5f, Rotation = Quaternion.Identity, Radius = MathF.Abs(radius) };
        s.UpdateBounds();
        return s;
    }

    /// <summary>Moves the shape without rotating it.</summary>
    public void Translate(Vector3 delta)
    {
        // Moved without checking Kind: a capsule is measured from P0 and P1, the other kinds from
        // Center, so all three must shift together.
        Center += delta;
        P0 += delta;
        P1 += delta;
        Bounds = new Aabb(Bounds.Min + delta, Bounds.Max + delta);
    }

    public void UpdateBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                Bounds = Aabb.FromCenter(Center, new Vector3(Radius));
                break;
            case ShapeKind.Capsule:
                var r = new Vector3(Radius);
                Bounds = new Aabb(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
                break;
            default:
                // Row vectors make M11, M21 and M31 the world X parts of the box's three axes;
                // summing their absolute values times the extents gives the farthest reach along
                // X. Extents (2, 1, 1) turned 45° about Y reach 0.707 * 2 + 0.707 * 1, about 2.12.
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                var e = new Vector3(
                    MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
                    MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
                    MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
                Bounds = Aabb.FromCenter(Center, e);
                break;
        }
    }

    /// <summary>The same shape grown by a margin on every side.</summary>
    public readonly WorldShape Inflated(float margin)
    {
        var s = this;
        if (Kind == ShapeKind.Box) s.HalfExtents += new Vector3(margin);
        else s.Radius += margin;
        s.Bounds = Bounds.Expanded(margin);
        return s;
    }

    /// <summary>A world point in the box's own frame (box shapes).</summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    /// <summary>A box-frame direction in world space.</summary>
    public readonly Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>The point of the shape nearest to p (p itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
            {
                var d = p - Center;
                var len = d.Length();
                // The inside test also keeps a point at the centre, where len is 0, from reaching
                // the division.
                return len <= Radius ? p : Center + d * (Radius / len);
            }
            case ShapeKind.Capsule:
            {
                // Finding the nearest point on the segment first reduces the capsule to the sphere
                // case.
                var c = Geometry.ClosestPointOnSegment(P0, P1, p);
                var d = p - c;
                var len = d.Length();
                return len <= Radius ? p : c + d * (Radius / len);
            }
            default:
            {
                // With extents (1, 1, 1), local (3, 0.5, -2) clamps to (1, 0.5, -1); an inside
                // point is left unchanged. ToLocal undoes the rotation by conjugate, so Rotation
                // must be of unit length.
                var local = Vector3.Clamp(ToLocal(p), -HalfExtents, HalfExtents);
                return Center + ToWorldDirection(local);
            }
        }
    }
}
