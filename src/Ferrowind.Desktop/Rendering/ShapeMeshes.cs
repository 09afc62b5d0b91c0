using System.Numerics;
using Ferrowind.Engine.Rendering;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Ferrowind.Desktop.Rendering;

/// <summary>The unit meshes shapes are drawn from; round ones come in three levels of detail.</summary>
internal enum MeshId
{
    Cube = 0,
    SphereHigh,
    SphereMedium,
    SphereLow,
    CylinderHigh,
    CylinderMedium,
    CylinderLow,
    Plane,
}

/// <summary>
/// Unit meshes for the primitive shapes, uploaded once, and the lit materials they are drawn with (one for single
/// draws, one for instanced draws of many copies). A shape becomes one or more pieces (a capsule is a cylinder and
/// two spheres), each a unit mesh under a world matrix; round meshes take less detail the smaller they show.
/// </summary>
internal sealed unsafe class ShapeMeshes : IDisposable
{
    /// <summary>Pieces one shape can make.</summary>
    public const int MaxPieces = 3;

    private static readonly Matrix4x4 CylinderToCentre = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly Mesh[] _meshes = new Mesh[8];
    private RlMaterial _material;
    private RlMaterial _instanced;
    private readonly bool _hasInstanced;
    private readonly Texture2D _white;

    public ShapeMeshes(Shader litShader, Shader? instancedShader = null)
    {
        _meshes[(int)MeshId.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)MeshId.SphereHigh] = Raylib.GenMeshSphere(0.5f, 14, 20);
        _meshes[(int)MeshId.SphereMedium] = Raylib.GenMeshSphere(0.5f, 8, 12);
        _meshes[(int)MeshId.SphereLow] = Raylib.GenMeshSphere(0.5f, 5, 8);
        _meshes[(int)MeshId.CylinderHigh] = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        _meshes[(int)MeshId.CylinderMedium] = Raylib.GenMeshCylinder(0.5f, 1f, 12);
        _meshes[(int)MeshId.CylinderLow] = Raylib.GenMeshCylinder(0.5f, 1f, 7);
        _meshes[(int)MeshId.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = litShader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (instancedShader is { } shader)
        {
            _instanced = Raylib.LoadMaterialDefault();
            _instanced.Shader = shader;
            _hasInstanced = true;
        }
    }

    public bool CanInstance => _hasInstanced;

    /// <summary>Triangles of each mesh, for diagnostics.</summary>
    public int Triangles(MeshId id) => _meshes[(int)id].TriangleCount;

    /// <summary>
    /// The pieces of a shape of a size under an engine world matrix, as unit meshes and engine world matrices.
    /// <paramref name="pixels"/> is about how many pixels across it shows (0 or less: full detail).
    /// </summary>
    public static int Pieces(PrimitiveShape shape, Vector3 size, in Matrix4x4 world, float pixels, Span<MeshId> meshes, Span<Matrix4x4> matrices)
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

    /// <summary>Many copies of one unit mesh in one colour (and texture) in one draw; matrices in Raylib's space.</summary>
    public void DrawInstanced(MeshId mesh, Matrix4x4[] raylibMatrices, int count, Raylib_cs.Color color, Texture2D? texture)
    {
        _instanced.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        _instanced.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
        fixed (Matrix4x4* data = raylibMatrices)
        {
            Raylib.DrawMeshInstanced(_meshes[(int)mesh], _instanced, data, count);
        }
    }

    /// <summary>Draws the unit box with a matrix already in Raylib's space and layout (for comparisons).</summary>
    public void DrawRaylibBox(in Matrix4x4 raylibMatrix, Raylib_cs.Color color) => Draw(MeshId.Cube, raylibMatrix, color, null);

    public void Dispose()
    {
        foreach (Mesh mesh in _meshes) Raylib.UnloadMesh(mesh);
    }

    // Detail by size on screen: a bullet a few pixels across needs a few dozen triangles, not hundreds.
    private static MeshId Sphere(float pixels) => pixels <= 0f || pixels > 48f ? MeshId.SphereHigh : pixels > 16f ? MeshId.SphereMedium : MeshId.SphereLow;

    private static MeshId Cylinder(float pixels) => pixels <= 0f || pixels > 48f ? MeshId.CylinderHigh : pixels > 16f ? MeshId.CylinderMedium : MeshId.CylinderLow;
}
