using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the largest axis of the scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    protected override WorldShape BuildShape(Transform transform)
    {
        var s = Vector3.Abs(transform.LossyScale);
        return WorldShape.Sphere(transform.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
