namespace Ferrowind.Engine.Physics;

/// <summary>The collision primitives.</summary>
public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
