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
        // Translating last only fills the bottom row, so it is set rather than multiplied in.
        Matrix4x4 m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        m.Translation = translation;
        return m;
    }

    /// <summary>Splits a matrix into translation, rotation and scale; false when it holds shear or zero scale.</summary>
    public static bool TryDecompose(this Matrix4x4 m, out Vector3 translation, out Quaternion rotation, out Vector3 scale) =>
        Matrix4x4.Decompose(m, out scale, out rotation, out translation);
}
