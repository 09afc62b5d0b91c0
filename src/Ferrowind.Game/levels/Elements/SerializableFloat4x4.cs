using System.Numerics;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A 4 × 4 matrix stored as its four columns.</summary>
public sealed class SerializableFloat4x4
{
    /// <summary>Column 0.</summary>
    public Vector4 c0;

    /// <summary>Column 1.</summary>
    public Vector4 c1;

    /// <summary>Column 2.</summary>
    public Vector4 c2;

    /// <summary>Column 3 (the translation of an affine transform, for column vectors).</summary>
    public Vector4 c3;

    /// <summary>
    /// From a matrix of <see cref="System.Numerics"/>, which multiplies row vectors: its rows are the columns of the
    /// same transform written for column vectors, so row k becomes column k and nothing is lost either way.
    /// </summary>
    public static SerializableFloat4x4 FromMatrix(Matrix4x4 m) => new()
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
