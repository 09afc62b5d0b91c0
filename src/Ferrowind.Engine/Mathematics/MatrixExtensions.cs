using System.Numerics;

namespace Ferrowind.Engine.Mathematics;

/// <summary>
/// Point and direction transforms on System.Numerics matrices, which multiply row vectors (<c>v * M</c>):
/// a world matrix is scale, then rotation, then translation.
/// </summary>
public static class MatrixExtensions
{
    public static Vector3 MultiplyPoint(this Matrix4x4 m, Vector3 point) => Vector3.Transform(point, m);

    public static Vector3 MultiplyVector(this Matrix4x4 m, Vector3 direction) => Vector3.TransformNormal(direction, m);

    public static Matrix4x4 TRS(Vector3 translation, Quaternion rotation, Vector3 scale)
    {
        // Scale then rotation is the rotation's rows scaled, so they are written directly rather than multiplied by a
        // diagonal matrix. The product adds zeros to each element, which turns a negative zero into a positive one:
        // adding 0 does the same, so the result is the product's to the bit. Translating last only fills the bottom
        // row, so it is set rather than multiplied in.
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 = scale.X * m.M11 + 0f;
        m.M12 = scale.X * m.M12 + 0f;
        m.M13 = scale.X * m.M13 + 0f;
        m.M21 = scale.Y * m.M21 + 0f;
        m.M22 = scale.Y * m.M22 + 0f;
        m.M23 = scale.Y * m.M23 + 0f;
        m.M31 = scale.Z * m.M31 + 0f;
        m.M32 = scale.Z * m.M32 + 0f;
        m.M33 = scale.Z * m.M33 + 0f;
        m.Translation = translation;
        return m;
    }

    /// <summary>Splits a matrix into translation, rotation and scale; false when it holds shear or zero scale.</summary>
    public static bool TryDecompose(this Matrix4x4 m, out Vector3 translation, out Quaternion rotation, out Vector3 scale) =>
        Matrix4x4.Decompose(m, out scale, out rotation, out translation);
}
