using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// A collision volume on a scene object. It takes part while it is enabled and its object is
/// active, sits on its object's layer, and follows its transform (scale included). Colliders
/// under a <see cref="Rigidbody"/> move with it.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    /// <summary>Place in the physics scene's list, −1 while not taking part.</summary>
    internal int SceneIndex = -1;

    protected Collider() => Proxy = new ColliderProxy { Owner = this };

    /// <summary>The simulation's copy of this collider.</summary>
    public ColliderProxy Proxy { get; }

    /// <summary>Triggers report contacts and never push.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            Proxy.IsTrigger = value;
        }
    }

    /// <summary>The rigid body this collider moves with: the nearest one on this object or above it.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World bounds as of the last physics sync.</summary>
    public Aabb Bounds => Proxy.Shape.Bounds;

    /// <summary>Point of this collider nearest to a world position, as of the last sync.</summary>
    public System.Numerics.Vector3 ClosestPoint(System.Numerics.Vector3 position) => Proxy.Shape.ClosestPoint(position);

    /// <summary>Writes the collider's world shape from its transform.</summary>
    protected abstract WorldShape BuildShape(Transform transform);

    internal void Sync()
    {
        Proxy.Shape = BuildShape(Transform);
        Proxy.Layer = GameObject.Layer;
        Proxy.IsTrigger = _isTrigger;
    }

    protected internal override void OnEnable()
    {
        PhysicsScene.Current.Register(this);
        Sync();
    }

    protected internal override void OnDisable()
    {
        // The loop may already be gone when a scene is torn down.
        PhysicsScene.Find()?.Unregister(this);
    }

    // A recycled copy keeps its proxy, renewed as a new one, once no contact report of its earlier life can name it.
    protected internal override bool ResetForReuse() => Proxy.TryRenew();

    internal void AttachTo(Rigidbody? body)
    {
        AttachedRigidbody = body;
        Proxy.Body = body?.Body;
    }
}
