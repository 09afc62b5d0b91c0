using System.Numerics;
using RlColor = Raylib_cs.Color;
using Color = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Conversions from the engine's left-handed space (x right, y up, z forward) to Raylib's
/// right-handed one: z is mirrored. Meshes are built by Raylib in its own space, so a world
/// matrix is mirrored on both sides (F·M·F), which keeps its determinant and so the winding of
/// every triangle; only geometry written in engine coordinates would need its winding flipped.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine world matrix (row-vector form) as the matrix Raylib's drawing calls take.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(Mirrored(engineWorld));

    /// <summary>
    /// F·M·F of an engine world matrix, without multiplying: the entries of z's row and column change sign (z·z twice
    /// keeps its own). Its memory is the column-major matrix GL takes in Raylib's space.
    /// </summary>
    public static Matrix4x4 Mirrored(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -m.M13;
        r.M23 = -m.M23;
        r.M43 = -m.M43;
        r.M31 = -m.M31;
        r.M32 = -m.M32;
        r.M34 = -m.M34;
        return r;
    }

    public static RlColor ToRaylib(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
