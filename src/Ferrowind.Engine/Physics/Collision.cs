using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>A solid contact as seen by one side: the other collider and where they touch.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="ThisCollider">The receiving side's collider.</param>
/// <param name="Normal">Contact normal, pointing from the other collider towards this side.</param>
public readonly record struct Collision(Collider Collider, Collider ThisCollider, Vector3 Point, Vector3 Normal)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Layer of the other collider's object.</summary>
    public int Layer => Collider.GameObject.Layer;
}
