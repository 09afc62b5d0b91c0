using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>A box, in the object's own frame: centre and size, scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    protected override WorldShape BuildShape(Transform transform) =>
        WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, Vector3.Abs(Size * transform.LossyScale) * 0.5f);
}
