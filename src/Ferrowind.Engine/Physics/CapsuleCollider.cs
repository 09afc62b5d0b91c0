using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>A capsule along a local axis (0 x, 1 y, 2 z): total height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>Axis of the capsule: 0 x, 1 y (default), 2 z.</summary>
    public int Direction { get; set; } = 1;

    protected override WorldShape BuildShape(Transform transform)
    {
        var s = Vector3.Abs(transform.LossyScale);
        var axis = Math.Clamp(Direction, 0, 2);
        var along = s[axis];
        var across = axis switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        var radius = Radius * across;
        var half = MathF.Max(0f, Height * along * 0.5f - radius);
        var localAxis = ShapeIntersection.UnitAxis(axis);
        var center = transform.TransformPoint(Center);
        var dir = Vector3.Transform(localAxis, transform.Rotation) * half;
        return WorldShape.Capsule(center - dir, center + dir, radius);
    }
}
