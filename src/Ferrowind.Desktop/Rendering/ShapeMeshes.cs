using System.Numerics;
using Ferrowind.Engine.Rendering;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Unit meshes for the primitive shapes, uploaded once, and the lit material they are drawn
/// with. Each draw scales a unit mesh to the view's size inside its world matrix.
/// </summary>
internal sealed unsafe class ShapeMeshes : IDisposable
{
    private static readonly Matrix4x4 CylinderToCentre = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly Mesh _cube;
    private readonly Mesh _sphere;
    private readonly Mesh _cylinder;
    private readonly Mesh _plane;
    private RlMaterial _material;

    public ShapeMeshes(Shader litShader)
    {
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _sphere = Raylib.GenMeshSphere(0.5f, 14, 20);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = litShader;
    }

    /// <summary>Draws a shape of a size (in its object's space) under an engine world matrix.</summary>
    public void Draw(PrimitiveShape shape, Vector3 size, in Matrix4x4 world, Raylib_cs.Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        switch (shape)
        {
            case PrimitiveShape.Sphere:
                DrawMesh(_sphere, Matrix4x4.CreateScale(size.X) * world);
                break;
            case PrimitiveShape.Cylinder:
                DrawMesh(_cylinder, CylinderToCentre * Matrix4x4.CreateScale(size.X, size.Y, size.X) * world);
                break;
            case PrimitiveShape.Capsule:
                DrawCapsule(size, world);
                break;
            case PrimitiveShape.Plane:
                DrawMesh(_plane, Matrix4x4.CreateScale(size.X, 1f, size.Z) * world);
                break;
            case PrimitiveShape.Line:
                DrawMesh(_cube, Matrix4x4.CreateScale(size.X, size.X, size.Z) * world);
                break;
            default:
                DrawMesh(_cube, Matrix4x4.CreateScale(size) * world);
                break;
        }
    }

    /// <summary>Draws the unit box with a matrix already in Raylib's space and layout (for comparisons).</summary>
    public void DrawRaylibBox(in Matrix4x4 raylibMatrix, Raylib_cs.Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(_cube, _material, raylibMatrix);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_plane);
    }

    private void DrawCapsule(Vector3 size, in Matrix4x4 world)
    {
        var diameter = size.X;
        var body = MathF.Max(0f, size.Y - diameter);
        if (body > 0f) DrawMesh(_cylinder, CylinderToCentre * Matrix4x4.CreateScale(diameter, body, diameter) * world);
        var cap = Matrix4x4.CreateScale(diameter);
        DrawMesh(_sphere, cap * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * world);
        DrawMesh(_sphere, cap * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * world);
    }

    private void DrawMesh(Mesh mesh, in Matrix4x4 engineWorld) =>
        Raylib.DrawMesh(mesh, _material, RaylibSpace.Matrix(engineWorld));
}
