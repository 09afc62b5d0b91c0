using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>Surface normal at the point, facing the ray's origin side.</summary>
    public Vector3 Normal;

    /// <summary>From the ray's origin to the point.</summary>
    public float Distance;

    public ColliderProxy Proxy;

    /// <summary>The collider component hit (null for bare proxies).</summary>
    public readonly Collider? Collider => Proxy?.Owner as Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Objects.Transform? Transform => Collider?.Transform;
}
