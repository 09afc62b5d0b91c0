using System.Numerics;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>A 4x4 matrix as four plain columns, for records that are stored field by field.</summary>
public sealed class SerializableFloat4x4
{
    public Vector4 c0;
    public Vector4 c1;
    public Vector4 c2;
    /// <summary>Translation column.</summary>
    public Vector4 c3;

    public static SerializableFloat4x4 From(Matrix4x4 m) => new()
    {
        c0 = new Vector4(m.M11, m.M12, m.M13, m.M14),
        c1 = new Vector4(m.M21, m.M22, m.M23, m.M24),
        c2 = new Vector4(m.M31, m.M32, m.M33, m.M34),
        c3 = new Vector4(m.M41, m.M42, m.M43, m.M44),
    };

    public Matrix4x4 ToMatrix() => new(
        c0.X, c0.Y, c0.Z, c0.W,
        c1.X, c1.Y, c1.Z, c1.W,
        c2.X, c2.Y, c2.Z, c2.W,
        c3.X, c3.Y, c3.Z, c3.W);
}
