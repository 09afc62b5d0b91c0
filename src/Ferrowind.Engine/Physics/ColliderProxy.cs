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

    // The step of its world (the last it was in) that last found it in a contact: until that world has handed out the
    // events of a later step, an exit report may still name it.
    private long _contactStep = -1;
    private PhysicsWorld? _lastWorld;

    public ColliderProxy() => Id = Interlocked.Increment(ref s_nextId);

    /// <summary>Process-unique id, stable while the collider takes part (orders contact pairs).</summary>
    public int Id { get; private set; }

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

    public PhysicsWorld? World
    {
        get;
        internal set
        {
            field = value;
            if (value is not null) _lastWorld = value;
        }
    }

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

    /// <summary>Found in a contact in the world's current step.</summary>
    internal void MarkContact(long step) => _contactStep = step;

    /// <summary>
    /// Brings a proxy out of every world back to what a new one is, with a new id, so its collider can be used again as
    /// a new one; false (nothing changed) while a contact report of its earlier use may still name it.
    /// </summary>
    internal bool TryRenew()
    {
        if (World is not null || Index >= 0 || LayerIndex >= 0) return false;
        if (_lastWorld is { } world && _contactStep >= world.DeliveredStep) return false;
        Id = Interlocked.Increment(ref s_nextId);
        _contactStep = -1;
        _lastWorld = null;
        QueryStamp = 0;
        Oversized = false;
        _layer = 0;
        Shape = default;
        IsTrigger = false;
        Body = null;
        return true;
    }
}
