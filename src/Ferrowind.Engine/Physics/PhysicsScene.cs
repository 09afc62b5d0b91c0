using System.Numerics;
using System.Runtime.InteropServices;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// The physics of one game loop. Each fixed step, right after the fixed-step callbacks, it reads
/// the bodies from their transforms, integrates them, places every collider, pushes moving bodies
/// out of solid geometry, writes the bodies back and then delivers trigger and collision callbacks
/// to <see cref="ITriggerHandler"/> and <see cref="ICollisionHandler"/> components.
/// A contact that ends because a collider was switched off or destroyed ends with an exit; a destroyed collider's
/// own side hears nothing, the other side gets the exit with the destroyed collider as the other one.
/// </summary>
/// <remarks>A loop module (see <see cref="LoopModules"/>): made on first use, it runs in the physics step.</remarks>
public sealed class PhysicsScene : ILoopModule
{
    private readonly GameLoop _loop;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<ITriggerHandler> _triggerHandlers = new();
    private readonly List<ICollisionHandler> _collisionHandlers = new();
    private readonly List<Collider> _scratch = new();
    private long _syncedFrame = -1;
    private bool _dirty = true;

    internal PhysicsScene(GameLoop loop)
    {
        _loop = loop;
        World = new PhysicsWorld(PhysicsLayers.For(loop));
    }

    /// <summary>The physics of the current loop, made on first use.</summary>
    public static PhysicsScene Current => For(GameLoop.RequireCurrent());

    public static PhysicsScene For(GameLoop loop) => loop.Modules.Get<PhysicsScene>();

    /// <summary>The current loop's physics if it has any.</summary>
    internal static PhysicsScene? Find() => GameLoop.Current?.Modules.Find<PhysicsScene>();

    public PhysicsWorld World { get; }

    public int ColliderCount => _colliders.Count;

    /// <summary>Enabled colliders of the loop.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Register(Collider collider)
    {
        if (collider.SceneIndex >= 0) return;
        collider.SceneIndex = _colliders.Count;
        _colliders.Add(collider);
        collider.AttachTo(FindBody(collider.Transform));
        World.Add(collider.Proxy);
        _dirty = true;
    }

    // Volumes are switched on and off all the time (attacks): removal swaps with the last, no search.
    internal void Unregister(Collider collider)
    {
        var index = collider.SceneIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider) return;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.SceneIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.SceneIndex = -1;
        World.Remove(collider.Proxy);
        collider.AttachTo(null);
    }

    internal void Register(Rigidbody body)
    {
        if (body.Registered) return;
        body.Registered = true;
        _bodies.Add(body);
        World.Add(body.Body);
        Reattach(body);
    }

    internal void Unregister(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        _bodies.Remove(body);
        World.Remove(body.Body);
        Reattach(body);
    }

    private void Reattach(Rigidbody body)
    {
        body.GameObject.GetComponentsInChildren(true, _scratch);
        foreach (var c in _scratch)
            if (c.SceneIndex >= 0) c.AttachTo(FindBody(c.Transform));
        _scratch.Clear();
    }

    private Rigidbody? FindBody(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.Registered) return rb;
        }
        return null;
    }

    /// <summary>Places every collider from its transform now; queries do this once per frame by themselves.</summary>
    public void SyncTransforms()
    {
        // Memory-bound: each collider, its object and its transform lie apart. Each is asked for a few colliders
        // ahead of its use (the collider first, then what it points at once it has arrived).
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        for (var i = 0; i < colliders.Length; i++)
        {
            if (i + 12 < colliders.Length) CacheHint.Fetch(colliders[i + 12]);
            if (i + 8 < colliders.Length) CacheHint.Fetch(colliders[i + 8].Owner);
            if (i + 4 < colliders.Length) CacheHint.Fetch(colliders[i + 4].Owner?.Transform);
            colliders[i].Sync();
        }
        _syncedFrame = _loop.Clock.FrameCount;
        _dirty = false;
    }

    internal void EnsureSynced()
    {
        if (_dirty || _syncedFrame != _loop.Clock.FrameCount) SyncTransforms();
    }

    void ILoopModule.Run() => Step();

    private void Step()
    {
        var dt = Time.FixedDeltaTime;
        var bodies = CollectionsMarshal.AsSpan(_bodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            FetchAhead(bodies, i);
            var rb = bodies[i];
            rb.Body.Position = rb.Transform.Position;
            rb.Body.Rotation = rb.Transform.Rotation;
        }
        World.Integrate(dt);
        WriteBack();
        SyncTransforms();
        World.Simulate();
        WriteBack();
        Dispatch();
        World.EventsDelivered();
    }

    private void WriteBack()
    {
        var bodies = CollectionsMarshal.AsSpan(_bodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            FetchAhead(bodies, i);
            var rb = bodies[i];
            var t = rb.Transform;
            var body = rb.Body;
            if (t.Position != body.Position || t.Rotation != body.Rotation) t.SetPositionAndRotation(body.Position, body.Rotation);
        }
    }

    // The bodies' passes read each body, its object's transform and its simulation body, all apart in memory.
    private static void FetchAhead(ReadOnlySpan<Rigidbody> bodies, int i)
    {
        if (i + 12 < bodies.Length) CacheHint.Fetch(bodies[i + 12]);
        if (i + 8 < bodies.Length)
        {
            CacheHint.Fetch(bodies[i + 8].Owner);
            CacheHint.Fetch(bodies[i + 8].Body);
        }
        if (i + 4 < bodies.Length) CacheHint.Fetch(bodies[i + 4].Owner?.Transform);
    }

    private void Dispatch()
    {
        var events = World.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b) continue;
            // A collider destroyed in a contact hears nothing more, but the side still there hears it leave.
            var exit = e.Kind is ContactKind.TriggerExit or ContactKind.CollisionExit;
            if (!exit && (a.IsDestroyed || b.IsDestroyed)) continue;
            if (!a.IsDestroyed) Deliver(a, b, e.Kind, e.Normal, e.Point);
            if (!b.IsDestroyed) Deliver(b, a, e.Kind, -e.Normal, e.Point);
        }
    }

    private void Deliver(Collider self, Collider other, ContactKind kind, Vector3 normal, Vector3 point)
    {
        var go = self.GameObject;
        DeliverTo(go, self, other, kind, normal, point);
        var rb = self.AttachedRigidbody;
        if (rb is not null && !rb.IsDestroyed && rb.GameObject != go) DeliverTo(rb.GameObject, self, other, kind, normal, point);
    }

    private void DeliverTo(GameObject target, Collider self, Collider other, ContactKind kind, Vector3 normal, Vector3 point)
    {
        if (target.IsDestroyed) return;
        if (kind <= ContactKind.TriggerExit)
        {
            target.GetComponents(_triggerHandlers);
            foreach (var h in _triggerHandlers)
            {
                if (h is Behaviour { IsActiveAndEnabled: false }) continue;
                try
                {
                    switch (kind)
                    {
                        case ContactKind.TriggerEnter: h.OnTriggerEnter(other); break;
                        case ContactKind.TriggerStay: h.OnTriggerStay(other); break;
                        default: h.OnTriggerExit(other); break;
                    }
                }
                catch (Exception ex)
                {
                    EngineLog.Exception("physics", ex, h);
                }
            }
            _triggerHandlers.Clear();
            return;
        }
        target.GetComponents(_collisionHandlers);
        var collision = new Collision(other, self, point, normal);
        foreach (var h in _collisionHandlers)
        {
            if (h is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.CollisionEnter: h.OnCollisionEnter(collision); break;
                    case ContactKind.CollisionStay: h.OnCollisionStay(collision); break;
                    default: h.OnCollisionExit(collision); break;
                }
            }
            catch (Exception ex)
            {
                EngineLog.Exception("physics", ex, h);
            }
        }
        _collisionHandlers.Clear();
    }
}
