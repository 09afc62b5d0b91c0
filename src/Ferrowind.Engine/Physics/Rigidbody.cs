using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Makes an object move under the physics step: by its velocities, or, when kinematic, only by
/// <see cref="MovePosition"/> / <see cref="MoveRotation"/>, which land in the next fixed step.
/// Colliders on this object and below it move with it. Gravity is off by default: the world is a
/// flat floor and heights come from the navigation surface.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    internal readonly PhysicsBody Body = new();

    /// <summary>Taking part in its loop's physics now.</summary>
    internal bool Registered;

    public Rigidbody() => Body.Owner = this;

    /// <summary>Position of the body (the transform's after each step).</summary>
    public Vector3 Position
    {
        get => Body.Position;
        set
        {
            Body.Position = value;
            if (Owner is not null) Transform.Position = value;
        }
    }

    public Quaternion Rotation
    {
        get => Body.Rotation;
        set
        {
            Body.Rotation = value;
            if (Owner is not null) Transform.Rotation = value;
        }
    }

    public Vector3 Velocity
    {
        get => Body.Velocity;
        set => Body.Velocity = value;
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity;
        set => Body.AngularVelocity = value;
    }

    public bool IsKinematic
    {
        get => Body.IsKinematic;
        set => Body.IsKinematic = value;
    }

    public bool UseGravity
    {
        get => Body.UseGravity;
        set => Body.UseGravity = value;
    }

    public RigidbodyConstraints Constraints
    {
        get => Body.Constraints;
        set => Body.Constraints = value;
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => Body.Drag;
        set => Body.Drag = value;
    }

    public void MovePosition(Vector3 position) => Body.MovePosition(position);

    public void MoveRotation(Quaternion rotation) => Body.MoveRotation(rotation);

    /// <summary>Adds to the velocity at once (mass is 1 for every body).</summary>
    public void AddVelocity(Vector3 change) => Body.Velocity += change;

    // A recycled copy keeps its body, back at a new one's values, once it has left its world and its colliders.
    protected internal override bool ResetForReuse()
    {
        if (Registered || Body.World is not null || Body.Colliders.Count > 0) return false;
        Body.Renew();
        return true;
    }

    // A copy moves as its original is set to: the body's switches are the original's.
    internal override void CopySettingsFrom(Component original)
    {
        var from = ((Rigidbody)original).Body;
        Body.IsKinematic = from.IsKinematic;
        Body.UseGravity = from.UseGravity;
        Body.Constraints = from.Constraints;
        Body.Drag = from.Drag;
    }

    protected internal override void OnEnable()
    {
        Body.Position = Transform.Position;
        Body.Rotation = Transform.Rotation;
        PhysicsScene.Current.Register(this);
    }

    protected internal override void OnDisable() => PhysicsScene.Find()?.Unregister(this);
}
