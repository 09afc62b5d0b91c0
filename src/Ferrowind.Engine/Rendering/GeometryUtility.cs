using System.Numerics;
using Plane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Engine.Rendering;

/// <summary>Frustum planes and the box-against-frustum test used for visibility checks.</summary>
public static class GeometryUtility
{
    /// <summary>Planes per frustum: left, right, bottom, top, near, far.</summary>
    public const int FrustumPlaneCount = 6;

    /// <summary>
    /// The six planes of a world-to-clip matrix (row-vector form, clip z from −1 to 1), normals
    /// pointing into the frustum, in the order left, right, bottom, top, near, far.
    /// </summary>
    public static void CalculateFrustumPlanes(in Matrix4x4 worldToClip, Span<Plane> planes)
    {
        if (planes.Length < FrustumPlaneCount) throw new ArgumentException("Needs room for six planes.", nameof(planes));
        var m = worldToClip;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalized(c4 + c1);
        planes[1] = Normalized(c4 - c1);
        planes[2] = Normalized(c4 + c2);
        planes[3] = Normalized(c4 - c2);
        planes[4] = Normalized(c4 + c3);
        planes[5] = Normalized(c4 - c3);
    }

    /// <summary>The six planes of a camera's current view.</summary>
    public static void CalculateFrustumPlanes(Camera camera, Span<Plane> planes) =>
        CalculateFrustumPlanes(camera.WorldToClipMatrix, planes);

    /// <summary>True when the box is at least partly inside every plane.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, in Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        for (var i = 0; i < planes.Length; i++)
        {
            var n = planes[i].Normal;
            var reach = MathF.Abs(n.X) * extents.X + MathF.Abs(n.Y) * extents.Y + MathF.Abs(n.Z) * extents.Z;
            if (Vector3.Dot(n, center) + planes[i].Distance + reach < 0f) return false;
        }

        return true;
    }

    private static Plane Normalized(Vector4 v)
    {
        var normal = new Vector3(v.X, v.Y, v.Z);
        var length = normal.Length();
        return length > 0f ? new Plane(normal / length, v.W / length) : new Plane(Vector3.UnitY, v.W);
    }
}
