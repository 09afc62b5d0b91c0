/*
 * Checks the generated sphere and cylinder meshes by their geometry alone, without a window. Each
 * row of mesh sizes builds one mesh, whose triangle count, vertices and triangle winding are then
 * tested in turn.
 */
using System.Numerics;
using Ferrowind.Desktop.Rendering;

namespace Ferrowind.Tests.Desktop;

public class UnitGeometryTests
{
    /// <summary>
    /// The cylinder rows carry 0 rings because only the side count reaches its builder.
    /// </summary>
    public static TheoryData<string, int, int> Meshes => new()
    {
        { "sphere", 10, 20 },
        { "sphere", 3, 6 },
        { "cylinder", 0, 20 },
        { "cylinder", 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangleFacesOutwardsWithItsNormalsAndTheMeshFitsTheUnitBox(string kind, int rings, int sides)
    {
        var g = kind == "sphere" ? UnitGeometry.Sphere(rings, sides) : UnitGeometry.Cylinder(sides);
        // The sphere sits on the origin; the cylinder stands on it, 1 high.
        var centre = kind == "sphere" ? Vector3.Zero : new Vector3(0f, 0.5f, 0f);
        // For example, 3 rings of 6 sides need 2 * 6 * 2 = 24 triangles, and a 5-sided cylinder
        // needs 20.
        Assert.Equal(kind == "sphere" ? 2 * sides * (rings - 1) : 4 * sides, g.Indices.Length / 3);

        for (int v = 0; v < g.Positions.Length; v++)
        {
            Assert.True(MathF.Abs(g.Normals[v].Length() - 1f) < 1e-4f, $"normal {v} is not of unit length");
            // Measured from the centre, since a cylinder's base vertices at y = 0 would otherwise
            // give a dot product of 0 and fail.
            Assert.True(Vector3.Dot(g.Normals[v], g.Positions[v] - centre) > 0f, $"normal {v} points inwards");
            var offset = Vector3.Abs(g.Positions[v] - centre);
            Assert.True(offset.X <= 0.5001f && offset.Y <= 0.5001f && offset.Z <= 0.5001f, $"vertex {v} lies outside the unit box");
        }

        for (int t = 0; t < g.Indices.Length; t += 3)
        {
            int a = g.Indices[t], b = g.Indices[t + 1], c = g.Indices[t + 2];
            // Counter-clockwise seen from outside, in a right-handed space: the face's normal points outwards.
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            // The cross product's length is twice the triangle's area, so collapsed triangles fail
            // here.
            Assert.True(face.Length() > 1e-6f, $"triangle {t / 3} has no area");
            Assert.True(Vector3.Dot(face, g.Normals[a] + g.Normals[b] + g.Normals[c]) > 0f, $"triangle {t / 3} winds inwards");
        }
    }
}
