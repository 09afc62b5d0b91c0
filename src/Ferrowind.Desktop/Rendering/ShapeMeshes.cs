using System.Numerics;
using Ferrowind.Engine.Rendering;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Ferrowind.Desktop.Rendering;

/// <summary>The unit meshes shapes are drawn from; round ones come in four levels of detail.</summary>
internal enum MeshId
{
    Cube = 0,
    SphereHigh,
    SphereMedium,
    SphereLow,
    SphereTiny,
    CylinderHigh,
    CylinderMedium,
    CylinderLow,
    CylinderTiny,
    Plane,

    /// <summary>A camera-facing quad on which a sphere is traced per pixel.</summary>
    SphereTraced,

    /// <summary>A camera-facing quad on which a closed cylinder is traced per pixel.</summary>
    CylinderTraced,

    /// <summary>A camera-facing quad on which a box is traced per pixel.</summary>
    BoxTraced,

    /// <summary>A camera-facing quad drawn as a round particle dot.</summary>
    Dot,

    /// <summary>A camera-facing quad on which a comet (its ball and glows) is traced per pixel.</summary>
    CometTraced,

    /// <summary>A camera-facing quad on which a coin (its disc, stamp and glow) is traced per pixel.</summary>
    CoinTraced,

    /// <summary>A camera-facing quad on which a small coin is drawn flat.</summary>
    CoinFlat,
}

/// <summary>
/// Unit meshes for the primitive shapes, uploaded once, and the lit materials they are drawn with (one for single
/// draws, one for instanced draws of many copies). A shape becomes one or more pieces (a capsule is a cylinder and
/// two spheres), each a unit mesh under a world matrix; round meshes take less detail the smaller they show.
/// Spheres and cylinders are built by <see cref="UnitGeometry"/>. Drawn instanced, a round piece can instead be
/// one camera-facing quad the shape is traced on per pixel (<see cref="ImpostorSources"/>): the traced kinds share
/// the quad mesh and differ by shader.
/// </summary>
internal sealed unsafe class ShapeMeshes : IDisposable
{
    /// <summary>Pieces one shape can make.</summary>
    public const int MaxPieces = 3;

    private static readonly Matrix4x4 CylinderToCentre = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly Mesh[] _meshes = new Mesh[(int)MeshId.CoinFlat + 1];
    private RlMaterial _material;
    private readonly Texture2D _white;

    public ShapeMeshes(Shader litShader)
    {
        _meshes[(int)MeshId.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        // As many rings from pole to pole as slices round half the equator: the outline is as fine seen from any side.
        _meshes[(int)MeshId.SphereHigh] = Upload(UnitGeometry.Sphere(10, 20));
        _meshes[(int)MeshId.SphereMedium] = Upload(UnitGeometry.Sphere(6, 12));
        _meshes[(int)MeshId.SphereLow] = Upload(UnitGeometry.Sphere(4, 8));
        _meshes[(int)MeshId.SphereTiny] = Upload(UnitGeometry.Sphere(3, 6));
        _meshes[(int)MeshId.CylinderHigh] = Upload(UnitGeometry.Cylinder(20));
        _meshes[(int)MeshId.CylinderMedium] = Upload(UnitGeometry.Cylinder(12));
        _meshes[(int)MeshId.CylinderLow] = Upload(UnitGeometry.Cylinder(7));
        _meshes[(int)MeshId.CylinderTiny] = Upload(UnitGeometry.Cylinder(5));
        _meshes[(int)MeshId.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _meshes[(int)MeshId.SphereTraced] = Upload(UnitGeometry.Quad());
        // The traced kinds and the dots draw the same four corners; only their shaders differ.
        _meshes[(int)MeshId.CylinderTraced] = _meshes[(int)MeshId.SphereTraced];
        _meshes[(int)MeshId.BoxTraced] = _meshes[(int)MeshId.SphereTraced];
        _meshes[(int)MeshId.Dot] = _meshes[(int)MeshId.SphereTraced];
        _meshes[(int)MeshId.CometTraced] = _meshes[(int)MeshId.SphereTraced];
        _meshes[(int)MeshId.CoinTraced] = _meshes[(int)MeshId.SphereTraced];
        _meshes[(int)MeshId.CoinFlat] = _meshes[(int)MeshId.SphereTraced];
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = litShader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>The texture an untextured shape samples (one white texel).</summary>
    public uint WhiteTextureId => _white.Id;

    /// <summary>Triangles of each mesh, for diagnostics.</summary>
    public int Triangles(MeshId id) => _meshes[(int)id].TriangleCount;

    /// <summary>The uploaded mesh (its vertex array and index count), for instanced drawing.</summary>
    public ref readonly Mesh Get(MeshId id) => ref _meshes[(int)id];

    /// <summary>
    /// The pieces of a shape of a size under an engine world matrix, as unit meshes and engine world matrices.
    /// <paramref name="pixels"/> is about how many pixels a round shape's diameter shows (0 or less: full detail);
    /// <paramref name="traced"/> makes its round pieces, or the piece of a box, traced quads instead of meshes.
    /// </summary>
    public static int Pieces(PrimitiveShape shape, Vector3 size, in Matrix4x4 world, float pixels, Span<MeshId> meshes, Span<Matrix4x4> matrices, bool traced = false)
    {
        int n = Pieces(shape, size, world, pixels, meshes, matrices);
        if (!traced) return n;
        for (int i = 0; i < n; i++)
        {
            if (meshes[i] is >= MeshId.SphereHigh and <= MeshId.SphereTiny) meshes[i] = MeshId.SphereTraced;
            else if (meshes[i] is >= MeshId.CylinderHigh and <= MeshId.CylinderTiny) meshes[i] = MeshId.CylinderTraced;
            else if (shape == PrimitiveShape.Box) meshes[i] = MeshId.BoxTraced;
        }
        return n;
    }

    /// <summary>Whether a mesh is one of the camera-facing quads (drawn only instanced, by their own shaders).</summary>
    public static bool IsQuad(MeshId mesh) => mesh >= MeshId.SphereTraced;

    private static int Pieces(PrimitiveShape shape, Vector3 size, in Matrix4x4 world, float pixels, Span<MeshId> meshes, Span<Matrix4x4> matrices)
    {
        switch (shape)
        {
            case PrimitiveShape.Sphere:
                meshes[0] = Sphere(pixels);
                matrices[0] = Matrix4x4.CreateScale(size.X) * world;
                return 1;
            case PrimitiveShape.Cylinder:
                meshes[0] = Cylinder(pixels);
                matrices[0] = CylinderToCentre * Matrix4x4.CreateScale(size.X, size.Y, size.X) * world;
                return 1;
            case PrimitiveShape.Capsule:
            {
                var diameter = size.X;
                var body = MathF.Max(0f, size.Y - diameter);
                var cap = Matrix4x4.CreateScale(diameter);
                int n = 0;
                if (body > 0f)
                {
                    meshes[n] = Cylinder(pixels);
                    matrices[n++] = CylinderToCentre * Matrix4x4.CreateScale(diameter, body, diameter) * world;
                }
                meshes[n] = Sphere(pixels);
                matrices[n++] = cap * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * world;
                meshes[n] = Sphere(pixels);
                matrices[n++] = cap * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * world;
                return n;
            }
            case PrimitiveShape.Plane:
                meshes[0] = MeshId.Plane;
                matrices[0] = Matrix4x4.CreateScale(size.X, 1f, size.Z) * world;
                return 1;
            case PrimitiveShape.Line:
                meshes[0] = MeshId.Cube;
                matrices[0] = Matrix4x4.CreateScale(size.X, size.X, size.Z) * world;
                return 1;
            default:
                meshes[0] = MeshId.Cube;
                matrices[0] = Matrix4x4.CreateScale(size) * world;
                return 1;
        }
    }

    /// <summary>Draws a shape of a size (in its object's space) under an engine world matrix, at full detail.</summary>
    public void Draw(PrimitiveShape shape, Vector3 size, in Matrix4x4 world, Raylib_cs.Color color)
    {
        Span<MeshId> meshes = stackalloc MeshId[MaxPieces];
        Span<Matrix4x4> matrices = stackalloc Matrix4x4[MaxPieces];
        int n = Pieces(shape, size, world, 0f, meshes, matrices);
        for (int i = 0; i < n; i++) Draw(meshes[i], RaylibSpace.Matrix(matrices[i]), color, null);
    }

    /// <summary>One unit mesh under a matrix already in Raylib's space, optionally textured.</summary>
    public void Draw(MeshId mesh, in Matrix4x4 raylibMatrix, Raylib_cs.Color color, Texture2D? texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
        Raylib.DrawMesh(_meshes[(int)mesh], _material, raylibMatrix);
    }

    /// <summary>Draws the unit box with a matrix already in Raylib's space and layout (for comparisons).</summary>
    public void DrawRaylibBox(in Matrix4x4 raylibMatrix, Raylib_cs.Color color) => Draw(MeshId.Cube, raylibMatrix, color, null);

    public void Dispose()
    {
        // The quad kinds share one mesh: unload it once.
        for (int i = 0; i <= (int)MeshId.SphereTraced; i++) Raylib.UnloadMesh(_meshes[i]);
    }

    // Detail by size on screen: a bullet a few pixels across needs a few dozen triangles, not hundreds. Each level
    // keeps the outline within about a pixel of a true circle at the largest size it is used for.
    private static MeshId Sphere(float pixels) =>
        pixels <= 0f || pixels > 64f ? MeshId.SphereHigh : pixels > 24f ? MeshId.SphereMedium : pixels > 8f ? MeshId.SphereLow : MeshId.SphereTiny;

    private static MeshId Cylinder(float pixels) =>
        pixels <= 0f || pixels > 64f ? MeshId.CylinderHigh : pixels > 24f ? MeshId.CylinderMedium : pixels > 8f ? MeshId.CylinderLow : MeshId.CylinderTiny;

    private static Mesh Upload(UnitGeometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Length, geometry.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int i = 0; i < geometry.Positions.Length; i++)
        {
            mesh.Vertices[i * 3] = geometry.Positions[i].X;
            mesh.Vertices[i * 3 + 1] = geometry.Positions[i].Y;
            mesh.Vertices[i * 3 + 2] = geometry.Positions[i].Z;
            mesh.Normals[i * 3] = geometry.Normals[i].X;
            mesh.Normals[i * 3 + 1] = geometry.Normals[i].Y;
            mesh.Normals[i * 3 + 2] = geometry.Normals[i].Z;
            mesh.TexCoords[i * 2] = geometry.TexCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = geometry.TexCoords[i].Y;
        }
        for (int i = 0; i < geometry.Indices.Length; i++) mesh.Indices[i] = geometry.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
