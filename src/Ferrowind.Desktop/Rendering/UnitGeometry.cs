using System.Numerics;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// The round unit meshes, in Raylib's space, with shared (indexed) vertices: each vertex is lit once rather than once
/// per triangle, and a cylinder's side is one band rather than a stack of rings. Triangles wind counter-clockwise
/// seen from outside, as Raylib's own meshes do, so back faces are culled.
/// </summary>
internal sealed class UnitGeometry
{
    private UnitGeometry(int vertices, int triangles)
    {
        Positions = new Vector3[vertices];
        Normals = new Vector3[vertices];
        TexCoords = new Vector2[vertices];
        Indices = new ushort[triangles * 3];
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] TexCoords { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public ushort[] Indices { get; }

    /// <summary>A sphere of diameter 1 about the origin: rings from pole to pole, slices round the y axis.</summary>
    public static UnitGeometry Sphere(int rings, int slices)
    {
        int columns = slices + 1;
        var g = new UnitGeometry((rings + 1) * columns, 2 * slices * (rings - 1));
        for (int i = 0; i <= rings; i++)
        {
            float phi = MathF.PI * i / rings;
            for (int j = 0; j <= slices; j++)
            {
                float theta = 2f * MathF.PI * j / slices;
                var normal = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                g.SetVertex(i * columns + j, normal * 0.5f, normal, new Vector2((float)j / slices, 1f - (float)i / rings));
            }
        }

        int t = 0;
        for (int i = 0; i < rings; i++)
        {
            for (int j = 0; j < slices; j++)
            {
                int a = i * columns + j, b = a + columns;
                // The first and last rings meet at a pole, where one of the quad's triangles has no area.
                if (i > 0) g.SetTriangle(t++, a, a + 1, b);
                if (i < rings - 1) g.SetTriangle(t++, a + 1, b + 1, b);
            }
        }
        return g;
    }

    /// <summary>A cylinder of diameter 1 standing on the origin, 1 high along y, with both ends closed.</summary>
    public static UnitGeometry Cylinder(int sides)
    {
        // The side (two rows, the seam doubled for its texture), then each cap as a centre and its own rim.
        int side = 2 * (sides + 1), cap = sides + 1;
        var g = new UnitGeometry(side + 2 * cap, 4 * sides);
        for (int j = 0; j <= sides; j++)
        {
            float theta = 2f * MathF.PI * j / sides;
            var normal = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            float u = (float)j / sides;
            g.SetVertex(2 * j, normal * 0.5f, normal, new Vector2(u, 0f));
            g.SetVertex(2 * j + 1, normal * 0.5f + Vector3.UnitY, normal, new Vector2(u, 1f));
        }
        int top = side, bottom = side + cap;
        g.SetVertex(top, Vector3.UnitY, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        g.SetVertex(bottom, Vector3.Zero, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (int j = 0; j < sides; j++)
        {
            float theta = 2f * MathF.PI * j / sides;
            var rim = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta)) * 0.5f;
            var uv = new Vector2(0.5f + rim.X, 0.5f + rim.Z);
            g.SetVertex(top + 1 + j, rim + Vector3.UnitY, Vector3.UnitY, uv);
            g.SetVertex(bottom + 1 + j, rim, -Vector3.UnitY, uv);
        }

        int t = 0;
        for (int j = 0; j < sides; j++)
        {
            int a = 2 * j, next = (j + 1) % sides;
            g.SetTriangle(t++, a, a + 1, a + 2);
            g.SetTriangle(t++, a + 2, a + 1, a + 3);
            g.SetTriangle(t++, top, top + 1 + next, top + 1 + j);
            g.SetTriangle(t++, bottom, bottom + 1 + j, bottom + 1 + next);
        }
        return g;
    }

    /// <summary>A square from (−1, −1) to (1, 1) in the xy plane, facing +z: the corners of a camera-facing quad.</summary>
    public static UnitGeometry Quad()
    {
        var g = new UnitGeometry(4, 2);
        g.SetVertex(0, new Vector3(-1f, -1f, 0f), Vector3.UnitZ, new Vector2(0f, 0f));
        g.SetVertex(1, new Vector3(1f, -1f, 0f), Vector3.UnitZ, new Vector2(1f, 0f));
        g.SetVertex(2, new Vector3(1f, 1f, 0f), Vector3.UnitZ, new Vector2(1f, 1f));
        g.SetVertex(3, new Vector3(-1f, 1f, 0f), Vector3.UnitZ, new Vector2(0f, 1f));
        g.SetTriangle(0, 0, 1, 2);
        g.SetTriangle(1, 0, 2, 3);
        return g;
    }

    private void SetVertex(int index, Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions[index] = position;
        Normals[index] = normal;
        TexCoords[index] = uv;
    }

    private void SetTriangle(int index, int a, int b, int c)
    {
        Indices[index * 3] = (ushort)a;
        Indices[index * 3 + 1] = (ushort)b;
        Indices[index * 3 + 2] = (ushort)c;
    }
}
