namespace Ferrowind.Engine.Physics;

/// <summary>
/// The simulation side of a collider: its primitive in world space, layer, trigger flag and
/// the body it moves with. The collider component keeps it in step with its transform.
/// </summary>
public sealed class ColliderProxy
{
    private static int s_nextId;
    internal int Index = -1;
    internal int QueryStamp;
    // Filed in the broad phase's list of colliders too wide for its cells, this step.
    internal bool Oversized;
    // Where the proxy sits in its world's list of the colliders of its layer.
    internal int LayerIndex = -1;
    private int _layer;
    private PhysicsBody? _body;

    public ColliderProxy() => Id = Interlocked.Increment(ref s_nextId);

    /// <summary>Process-unique, stable id (orders contact pairs).</summary>
    public int Id { get; }

    public WorldShape Shape;

    /// <summary>Physics layer 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            var old = _layer;
            _layer = value;
            World?.LayerChanged(this, old);
        }
    }

    /// <summary>Triggers report contacts but never push.</summary>
    public bool IsTrigger;

    /// <summary>The engine object this proxy belongs to (the collider component).</summary>
    public object? Owner { get; set; }

    public PhysicsWorld? World { get; internal set; }

    /// <summary>The body this collider moves with, or null for static geometry.</summary>
    public PhysicsBody? Body
    {
        get => _body;
        set
        {
            if (_body == value) return;
            _body?.Colliders.Remove(this);
            _body = value;
            _body?.Colliders.Add(this);
        }
    }
}
