using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Entities.Views;

/// <summary>The parts view builders lay out templates with: named children and coloured shapes on them.</summary>
public static class ViewParts
{
    /// <summary>A new child object of the parent at a local position.</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>A shape on a new child, turned by the Euler angles (degrees) when given.</summary>
    public static ShapeRenderer Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, Vector3? euler = null)
    {
        var child = Child(parent, name, position);
        if (euler is { } degrees)
            child.Transform.LocalRotation = Quaternions.Euler(degrees);
        var renderer = child.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Color = color;
        return renderer;
    }
}
