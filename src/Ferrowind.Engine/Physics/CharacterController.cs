using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>An upright capsule that moves its object by <see cref="Move"/>, stopping short of solid colliders on the way.</summary>
public sealed class CharacterController : Collider
{
    private readonly RaycastHit[] _hit = new RaycastHit[1];

    public Vector3 Center { get; set; } = new(0, 1, 0);

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>Layers the move stops at; all by default.</summary>
    public int CollisionMask { get; set; } = -1;

    /// <summary>Moves by the motion, or up to the first solid collider across its path.</summary>
    public void Move(Vector3 motion)
    {
        var distance = motion.Length();
        if (distance < 1e-6f) return;
        var scene = PhysicsScene.Current;
        scene.EnsureSynced();
        var origin = Transform.TransformPoint(Center);
        var count = scene.World.Raycast(origin, motion, _hit, distance + Radius, CollisionMask, QueryTriggerInteraction.Ignore);
        if (count > 0 && _hit[0].Proxy != Proxy) motion *= MathF.Max(0f, _hit[0].Distance - Radius) / distance;
        Transform.Position += motion;
        Sync();
    }

    protected override WorldShape BuildShape(Transform transform)
    {
        var s = Vector3.Abs(transform.LossyScale);
        var radius = Radius * MathF.Max(s.X, s.Z);
        var half = MathF.Max(0f, Height * s.Y * 0.5f - radius);
        var center = transform.TransformPoint(Center);
        return WorldShape.Capsule(center - Vector3.UnitY * half, center + Vector3.UnitY * half, radius);
    }
}
