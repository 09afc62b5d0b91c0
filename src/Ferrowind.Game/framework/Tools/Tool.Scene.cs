using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>Scene queries: visibility, child lookup, aiming and the texts of keys and labels.</summary>
public static partial class Tool
{
    [ThreadStatic]
    private static Engine.Mathematics.Plane[]? _frustumPlanes;

    /// <summary>True when the renderer's world box is at least partly inside the camera's view.</summary>
    public static bool IsVisibleFrom(Renderer renderer, Camera camera) => IsVisibleFrom(renderer.Bounds, camera);

    /// <summary>The same test with a unit box centred on the point.</summary>
    public static bool IsVisibleFrom(Vector3 point, Camera camera) => IsVisibleFrom(new Bounds(point, Vector3.One), camera);

    private static bool IsVisibleFrom(in Bounds bounds, Camera camera)
    {
        var planes = _frustumPlanes ??= new Engine.Mathematics.Plane[GeometryUtility.FrustumPlaneCount];
        GeometryUtility.CalculateFrustumPlanes(camera, planes);
        return GeometryUtility.TestPlanesAABB(planes, bounds);
    }

    /// <summary>
    /// The first child named <paramref name="name"/>, depth first in child order, down to
    /// <paramref name="searchDepth"/> levels (1: direct children only).
    /// </summary>
    public static GameObject? FindChildSceneObject(GameObject target, string name, int searchDepth = 1)
    {
        foreach (var child in target.Transform)
        {
            if (child.GameObject.Name == name)
                return child.GameObject;
            if (searchDepth > 1 && child.ChildCount > 0 && FindChildSceneObject(child.GameObject, name, searchDepth - 1) is { } found)
                return found;
        }
        return null;
    }
}
