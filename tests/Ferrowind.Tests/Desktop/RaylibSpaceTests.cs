/*
 * Follows a transform from the engine's space into Raylib's, where Z is negated, by comparing two
 * routes for one point and by checking the determinant's sign.
 */
using System.Numerics;
using Ferrowind.Desktop.Rendering;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Tests.Desktop;

public class RaylibSpaceTests
{
    [Fact]
    public void WorldMatrixPlacesPointsWhereTheMirroredEngineWouldPutThem()
    {
        // Three different angles and an uneven scale make a swapped row, column or factor show up
        // in the result.
        var engine = MatrixExtensions.TRS(new Vector3(1f, 2f, 3f), Quaternions.Euler(10f, 70f, -20f), new Vector3(1f, 2f, 0.5f));
        var raylib = RaylibSpace.Matrix(engine);
        var local = new Vector3(0.3f, -0.4f, 0.5f);

        // Raylib multiplies column vectors: p' = M · p, with M stored row by row.
        var column = new Vector4(local.X, local.Y, -local.Z, 1f);
        var moved = new Vector3(
            raylib.M11 * column.X + raylib.M12 * column.Y + raylib.M13 * column.Z + raylib.M14,
            raylib.M21 * column.X + raylib.M22 * column.Y + raylib.M23 * column.Z + raylib.M24,
            raylib.M31 * column.X + raylib.M32 * column.Y + raylib.M33 * column.Z + raylib.M34);

        // The other route moves the point in engine space first and mirrors it afterwards.
        var expected = RaylibSpace.Point(Vector3.Transform(local, engine));
        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, $"expected {expected}, got {moved}");
    }

    [Fact]
    public void MirroringKeepsHandednessSoTrianglesKeepTheirWinding()
    {
        var engine = MatrixExtensions.TRS(Vector3.One, Quaternions.Euler(0f, 40f, 0f), Vector3.One);

        // Negating Z on both sides of the matrix flips the determinant's sign twice, so it stays
        // positive; one flip would turn the triangles over.
        Assert.True(RaylibSpace.Matrix(engine).GetDeterminant() > 0f);
    }
}
