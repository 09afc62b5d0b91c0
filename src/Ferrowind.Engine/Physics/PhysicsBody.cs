using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// The simulation side of a rigid body: pose, velocities, the kinematic switch, constraints and
/// pending kinematic moves. Colliders attached to it move with it and never collide with each other.
/// </summary>
public sealed class PhysicsBody
{
    internal readonly List<ColliderProxy> Colliders = new();
    internal int Index = -1;
    private Vector3? _pendingPosition;
    private Quaternion? _pendingRotation;

    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity;

    /// <summary>Kinematic bodies move only by MovePosition/MoveRotation or their owner, and are never pushed.</summary>
    public bool IsKinematic;

    public bool UseGravity;

    public RigidbodyConstraints Constraints;

    /// <summary>Linear damping per second.</summary>
    public float Drag;

    /// <summary>The engine object this body belongs to (the rigid body component).</summary>
    public object? Owner { get; set; }

    public PhysicsWorld? World { get; internal set; }

    /// <summary>Whether contact with another body's solid colliders pushes this one.</summary>
    public bool IsDynamic => !IsKinematic && (Constraints & RigidbodyConstraints.FreezePosition) != RigidbodyConstraints.FreezePosition;

    /// <summary>Moves to the position in the next physics step.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>Turns to the rotation in the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _pendingRotation = rotation;

    /// <summary>How far the last step's moves and velocity carried the body (pushes out of contacts not counted).</summary>
    internal Vector3 Swept;

    internal void Integrate(float dt, Vector3 gravity)
    {
        var start = Position;
        IntegrateMotion(dt, gravity);
        Swept = Position - start;
    }

    private void IntegrateMotion(float dt, Vector3 gravity)
    {
        if (_pendingPosition is { } p)
        {
            Position = p;
            _pendingPosition = null;
        }
        if (_pendingRotation is { } r)
        {
            Rotation = Quaternion.Normalize(r);
            _pendingRotation = null;
        }
        if (IsKinematic) return;

        if (UseGravity) Velocity += gravity * dt;
        if (Drag > 0f) Velocity *= MathF.Max(0f, 1f - Drag * dt);
        Velocity = MaskPosition(Velocity);
        Position += Velocity * dt;

        AngularVelocity = MaskRotation(AngularVelocity);
        var w = AngularVelocity;
        var angle = w.Length() * dt;
        if (angle > 1e-7f) Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * Rotation);
    }

    internal Vector3 MaskPosition(Vector3 v)
    {
        if ((Constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((Constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((Constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    private Vector3 MaskRotation(Vector3 w)
    {
        if ((Constraints & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((Constraints & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((Constraints & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }

    /// <summary>Back to what a new body is (its owner kept), for a body out of every world with no collider.</summary>
    internal void Renew()
    {
        Index = -1;
        _pendingPosition = null;
        _pendingRotation = null;
        Position = default;
        Rotation = Quaternion.Identity;
        Velocity = default;
        AngularVelocity = default;
        IsKinematic = false;
        UseGravity = false;
        Constraints = default;
        Drag = 0f;
        Swept = default;
    }

    /// <summary>Moves the body and its colliders by a push out of a contact.</summary>
    internal void Push(Vector3 delta)
    {
        delta = MaskPosition(delta);
        Position += delta;
        foreach (var c in Colliders) c.Shape.Translate(delta);
    }
}
