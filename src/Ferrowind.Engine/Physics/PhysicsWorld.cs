using System.Numerics;
using System.Runtime.InteropServices;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// The collision world of a scene. A step integrates the bodies (<see cref="Integrate"/>), then,
/// once the owner has placed the collider shapes, <see cref="Simulate"/> pushes moving bodies out
/// of solid geometry (they stop or slide) and finds trigger contacts, reporting enter, stay (every
/// step) and exit in <see cref="Events"/>. Trigger contacts are looked for along the path a body
/// moved in the step, not only where it ended: a body that passed right through a trigger within
/// one step gets its enter and its exit in that step. As with the usual engine rules, a pair is only
/// considered when at least one side has a body, colliders of one body never touch, and solid
/// contacts need a non-kinematic body.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<ColliderProxy> _colliders = new();
    // The same colliders by layer (a layer number taken as a mask bit is, its low five bits): rays test only the layers they ask for.
    private readonly List<ColliderProxy>[] _byLayer = new List<ColliderProxy>[32];
    private readonly List<PhysicsBody> _bodies = new();
    private readonly SpatialGrid _grid;
    private readonly List<ContactEvent> _events = new();
    private Dictionary<long, ContactPair> _contacts = new();
    private Dictionary<long, ContactPair> _previous = new();
    private readonly Dictionary<long, ContactPair> _passes = new();
    private int _stamp;
    private readonly RaycastHit[] _oneHit = new RaycastHit[1];
    private readonly ColliderProxy[] _oneCollider = new ColliderProxy[1];

    public PhysicsWorld(PhysicsLayers? layers = null, float cellSize = 4f)
    {
        Layers = layers ?? PhysicsLayers.Current;
        _grid = new SpatialGrid(cellSize);
    }

    public PhysicsLayers Layers { get; set; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Distance within which resting solid contacts still count as touching.</summary>
    public float ContactSkin { get; set; } = 0.01f;

    /// <summary>Push-out passes per step.</summary>
    public int SolverIterations { get; set; } = 2;

    /// <summary>Contacts of the last step, in order: enters and stays as found, then exits.</summary>
    public IReadOnlyList<ContactEvent> Events => _events;

    public IReadOnlyList<ColliderProxy> Colliders => _colliders;

    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>Contact pairs touching after the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Steps simulated so far.</summary>
    internal long StepCount { get; private set; }

    /// <summary>
    /// The last step whose events have all been handed out: the one before the current, or the current once its owner
    /// has delivered them (<see cref="EventsDelivered"/>).
    /// </summary>
    internal long DeliveredStep { get; private set; }

    /// <summary>The owner has delivered every event of the current step.</summary>
    internal void EventsDelivered() => DeliveredStep = StepCount;

    public void Add(ColliderProxy collider)
    {
        if (collider.World == this) return;
        if (collider.World is not null) throw new InvalidOperationException("Collider belongs to another world.");
        collider.World = this;
        collider.Index = _colliders.Count;
        _colliders.Add(collider);
        AddToLayer(collider, collider.Layer);
    }

    /// <summary>Takes a collider out; its contacts end with exit reports in the next step.</summary>
    public void Remove(ColliderProxy collider)
    {
        if (collider.World != this) return;
        var last = _colliders[^1];
        _colliders[collider.Index] = last;
        last.Index = collider.Index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Index = -1;
        RemoveFromLayer(collider, collider.Layer);
        collider.World = null;
    }

    internal void LayerChanged(ColliderProxy collider, int oldLayer)
    {
        RemoveFromLayer(collider, oldLayer);
        AddToLayer(collider, collider.Layer);
    }

    private void AddToLayer(ColliderProxy collider, int layer)
    {
        var list = _byLayer[layer & 31] ??= new List<ColliderProxy>();
        collider.LayerIndex = list.Count;
        list.Add(collider);
    }

    private void RemoveFromLayer(ColliderProxy collider, int layer)
    {
        var list = _byLayer[layer & 31];
        var last = list[^1];
        list[collider.LayerIndex] = last;
        last.LayerIndex = collider.LayerIndex;
        list.RemoveAt(list.Count - 1);
        collider.LayerIndex = -1;
    }

    public void Add(PhysicsBody body)
    {
        if (body.World == this) return;
        if (body.World is not null) throw new InvalidOperationException("Body belongs to another world.");
        body.World = this;
        body.Index = _bodies.Count;
        _bodies.Add(body);
    }

    public void Remove(PhysicsBody body)
    {
        if (body.World != this) return;
        var last = _bodies[^1];
        _bodies[body.Index] = last;
        last.Index = body.Index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Index = -1;
        body.World = null;
    }

    /// <summary>Applies pending moves, gravity and velocities to every body.</summary>
    public void Integrate(float dt)
    {
        foreach (var b in _bodies) b.Integrate(dt, Gravity);
    }

    /// <summary>Solid push-out and contact finding on the current shapes.</summary>
    public void Simulate()
    {
        DeliveredStep = StepCount;
        StepCount++;
        (_previous, _contacts) = (_contacts, _previous);
        _contacts.Clear();
        _passes.Clear();
        _events.Clear();

        _grid.Clear();
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        for (var i = 0; i < colliders.Length; i++)
        {
            FetchAhead(colliders, i);
            _grid.Insert(colliders[i], SweptBounds(colliders[i]));
        }
        _grid.Seal();

        StopFastBodiesAtSolids();
        for (var pass = 0; pass < SolverIterations; pass++) ResolveSolids();
        FindTriggers();
        Report();
    }

    /// <summary>Integrate and simulate in one call, for colliders that already hold their shapes:
    /// attached shapes follow their body's translation.</summary>
    public void Step(float dt)
    {
        if (_before.Length < _bodies.Count) Array.Resize(ref _before, Math.Max(16, _bodies.Count * 2));
        for (var i = 0; i < _bodies.Count; i++) _before[i] = _bodies[i].Position;
        Integrate(dt);
        for (var i = 0; i < _bodies.Count; i++)
        {
            var delta = _bodies[i].Position - _before[i];
            if (delta == Vector3.Zero) continue;
            foreach (var c in _bodies[i].Colliders) c.Shape.Translate(delta);
        }
        Simulate();
    }

    private Vector3[] _before = Array.Empty<Vector3>();

    private void ResolveSolids()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsDynamic) continue;
            foreach (var c in body.Colliders)
            {
                if (c.IsTrigger || c.World != this) continue;
                var stamp = ++_stamp;
                var probe = c.Shape.Bounds.Expanded(ContactSkin);
                var collides = (uint)Layers.CollisionMask(c.Layer);
                _grid.Range(probe, out var x0, out var x1, out var z0, out var z1);
                for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                foreach (ref readonly var entry in _grid.Cell(x, z))
                {
                    // What ResolvePair turns down first, read off the entry (the same answers).
                    if (entry.IsTrigger || entry.Body == body || (collides & entry.LayerBit) == 0) continue;
                    ResolvePair(body, c, entry.Item, stamp);
                }
                foreach (var other in _grid.Oversized) ResolvePair(body, c, other, stamp);
            }
        }
    }

    private void ResolvePair(PhysicsBody body, ColliderProxy c, ColliderProxy other, int stamp)
    {
        if (other.QueryStamp == stamp) return;
        other.QueryStamp = stamp;
        if (other == c || other.IsTrigger || other.Body == body) return;
        var otherDynamic = other.Body is { IsDynamic: true };
        if (otherDynamic && other.Id < c.Id) return; // the pair is handled from the other side
        if (!Layers.CanCollide(c.Layer, other.Layer)) return;
        if (!c.Shape.Bounds.Expanded(ContactSkin).Overlaps(other.Shape.Bounds)) return;
        var probe = c.Shape.Inflated(ContactSkin);
        if (!ShapeIntersection.Penetrate(probe, other.Shape, out var normal, out var depth)) return;

        var point = c.Shape.ClosestPoint(other.Shape.ClosestPoint(c.Shape.Center));
        Record(c, other, false, normal, point);
        depth -= ContactSkin;
        if (depth <= 0f) return;

        if (otherDynamic)
        {
            var half = depth * 0.5f;
            body.Push(normal * half);
            other.Body!.Push(-normal * half);
            Slide(other.Body!, -normal);
        }
        else
        {
            body.Push(normal * depth);
        }
        Slide(body, normal);
    }

    // Velocity into the surface is taken away: a body driven into a wall stops, one driven along it slides.
    private static void Slide(PhysicsBody body, Vector3 normal)
    {
        var into = Vector3.Dot(body.Velocity, normal);
        if (into < 0f) body.Velocity -= normal * into;
    }

    // Trigger pairs found from one collider in a step, put back in the order a plain scan of the grid meets them (see
    // FindTriggers) before they are recorded: the order of the step's reports follows from it.
    private Found[] _found = new Found[16];
    private long[] _foundOrder = new long[16];
    private int _foundCount;

    /// <summary>
    /// Trigger contacts, from every collider with a body. The grid is read a cell at a time grouped by layer, so the
    /// entries of layers the collider does not collide with (a crowd's own projectiles, most of a dense cell) are
    /// stepped over a group at a time. What a collider finds is then recorded in the order of a scan of its cells in
    /// filing order (cell by cell, x then z, newest filed first within a cell; then the oversized list; then, for an
    /// oversized collider, every collider), which is the order the step's reports keep.
    /// </summary>
    private void FindTriggers()
    {
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        for (var n = 0; n < colliders.Length; n++)
        {
            FetchAhead(colliders, n);
            var c = colliders[n];
            if (c.Body is null) continue;
            var stamp = ++_stamp;
            var trigger = c.IsTrigger;
            var body = c.Body;
            var id = c.Id;
            var collides = (uint)Layers.CollisionMask(c.Layer);
            _foundCount = 0;
            long cell = 0;
            _grid.Range(SweptBounds(c), out var x0, out var x1, out var z0, out var z1);
            for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++, cell++)
            {
                var entries = _grid.LayeredCell(x, z, out var groupEnds);
                for (var i = 0; i < entries.Length;)
                {
                    ref readonly var entry = ref entries[i];
                    if ((collides & entry.LayerBit) == 0)
                    {
                        i = groupEnds[i];
                        continue;
                    }
                    i++;
                    // What TriggerPair turns down first (no trigger on either side, one body, found from the other
                    // side), read off the entry: most pairs of a crowd end here.
                    if ((!trigger && !entry.IsTrigger) || entry.Body == body || (entry.Body is not null && entry.Id < id))
                        continue;
                    // The pair test reads the other's body last, after the other collider: asked for now, the two
                    // arrive together.
                    CacheHint.Fetch(entry.Body);
                    // Newest filed first within a cell: the filing ran over the colliders list in order.
                    TriggerPair(c, entry.Item, stamp, (cell << 32) | (uint)(int.MaxValue - entry.Item.Index));
                }
            }
            var oversized = _grid.Oversized;
            for (var k = 0; k < oversized.Count; k++) TriggerPair(c, oversized[k], stamp, (cell << 32) | (uint)k);
            cell++;
            if (c.Oversized)
                for (var k = 0; k < _colliders.Count; k++) TriggerPair(c, _colliders[k], stamp, (cell << 32) | (uint)k);
            RecordFound(c);
        }
    }

    // The passes over every collider read it and its body, which lie apart in memory: both are asked for ahead.
    private static void FetchAhead(ReadOnlySpan<ColliderProxy> colliders, int i)
    {
        if (i + 8 < colliders.Length) CacheHint.Fetch(colliders[i + 8]);
        if (i + 4 < colliders.Length) CacheHint.Fetch(colliders[i + 4].Body);
    }

    private void TriggerPair(ColliderProxy c, ColliderProxy other, int stamp, long order)
    {
        if (other.QueryStamp == stamp) return;
        other.QueryStamp = stamp;
        if (other == c || !(c.IsTrigger || other.IsTrigger)) return;
        if (other.Body == c.Body) return;
        if (other.Body is not null && other.Id < c.Id) return; // found from the other side
        if (!Layers.CanCollide(c.Layer, other.Layer)) return;
        if (ShapeIntersection.Overlaps(c.Shape, other.Shape))
        {
            AddFound(order, new Found(other, false, c.Shape.ClosestPoint(other.Shape.Center)));
            return;
        }
        if (PassedThrough(c, other, out var point)) AddFound(order, new Found(other, true, point));
    }

    private void AddFound(long order, in Found found)
    {
        if (_foundCount == _found.Length)
        {
            Array.Resize(ref _found, _foundCount * 2);
            Array.Resize(ref _foundOrder, _foundCount * 2);
        }
        _found[_foundCount] = found;
        _foundOrder[_foundCount++] = order;
    }

    private void RecordFound(ColliderProxy c)
    {
        if (_foundCount > 1) Array.Sort(_foundOrder, _found, 0, _foundCount);
        for (var i = 0; i < _foundCount; i++)
        {
            ref readonly var found = ref _found[i];
            Record(found.Passed ? _passes : _contacts, c, found.Other, true, Vector3.Zero, found.Point);
        }
        Array.Clear(_found, 0, _foundCount);
        _foundCount = 0;
    }

    private readonly record struct Found(ColliderProxy Other, bool Passed, Vector3 Point);

    /// <summary>The shape's own size: the smallest width across it.</summary>
    private static float Thickness(in WorldShape shape) => shape.Kind == ShapeKind.Box
        ? 2f * MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z))
        : 2f * shape.Radius;

    private static Vector3 Swept(ColliderProxy c) => c.Body?.Swept ?? Vector3.Zero;

    /// <summary>The bounds of a collider over the whole step: where it started as well as where it ended.</summary>
    private static Aabb SweptBounds(ColliderProxy c)
    {
        var bounds = c.Shape.Bounds;
        var swept = Swept(c);
        return swept == Vector3.Zero ? bounds : bounds.Encapsulate(new Aabb(bounds.Min - swept, bounds.Max - swept));
    }

    /// <summary>
    /// Whether two colliders that are apart after the step met on the way (its start included).
    /// </summary>
    private static bool PassedThrough(ColliderProxy c, ColliderProxy other, out Vector3 point)
    {
        point = default;
        var relative = Swept(c) - Swept(other);
        var samples = Samples(c, other, relative);
        // From the start of the step (fraction 0) up to just before its end, which was tested already.
        for (var i = 0; i < samples; i++)
        {
            var shape = At(c.Shape, relative, (float)i / samples);
            if (!ShapeIntersection.Overlaps(shape, other.Shape)) continue;
            point = shape.ClosestPoint(other.Shape.Center);
            return true;
        }
        return false;
    }

    /// <summary>
    /// How many places along the step's relative move to test: strides no longer than about half the two shapes'
    /// sizes, so neither can skip the other; 0 when they did not move against each other.
    /// </summary>
    private static int Samples(ColliderProxy c, ColliderProxy other, Vector3 relative)
    {
        var distance = relative.Length();
        if (distance < 1e-6f) return 0;
        var stride = MathF.Max(MinimumStride, 0.5f * (Thickness(c.Shape) + Thickness(other.Shape)));
        return (int)MathF.Min(MaximumSamples, MathF.Ceiling(distance / stride));
    }

    /// <summary>The shape (placed where the step ended) where it was at a fraction of the step's move.</summary>
    private static WorldShape At(in WorldShape end, Vector3 move, float fraction)
    {
        var shape = end;
        shape.Translate(-move * (1f - fraction));
        return shape;
    }

    /// <summary>
    /// A dynamic body that moved further than its own size in the step is taken back to where its path first ran
    /// into solid geometry, so it cannot pass through a thin wall within one step; the push-out then settles it
    /// against the surface and its velocity into it goes, as for a slow body.
    /// </summary>
    private void StopFastBodiesAtSolids()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsDynamic || body.Swept == Vector3.Zero) continue;
            var first = 1f;
            var normal = Vector3.Zero;
            foreach (var c in body.Colliders)
            {
                if (c.IsTrigger || c.World != this || body.Swept.Length() <= 0.5f * Thickness(c.Shape)) continue;
                var stamp = ++_stamp;
                _grid.Range(SweptBounds(c), out var x0, out var x1, out var z0, out var z1);
                for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                foreach (ref readonly var entry in _grid.Cell(x, z))
                    FirstSolidMeeting(body, c, entry.Item, stamp, ref first, ref normal);
                foreach (var other in _grid.Oversized) FirstSolidMeeting(body, c, other, stamp, ref first, ref normal);
            }
            if (first >= 1f) continue;
            body.Push(-body.Swept * (1f - first));
            body.Swept *= first;
            Slide(body, normal);
        }
    }

    private void FirstSolidMeeting(PhysicsBody body, ColliderProxy c, ColliderProxy other, int stamp, ref float first, ref Vector3 normal)
    {
        if (other.QueryStamp == stamp) return;
        other.QueryStamp = stamp;
        // Two moving bodies share their pushes as usual; fixed and driven geometry is what a fast body must not cross.
        if (other == c || other.IsTrigger || other.Body == body || other.Body is { IsDynamic: true }) return;
        if (!Layers.CanCollide(c.Layer, other.Layer)) return;
        var move = body.Swept - Swept(other);
        var samples = Samples(c, other, move);
        // Already touching at the start: the push-out deals with it.
        if (samples == 0 || ShapeIntersection.Overlaps(At(c.Shape, move, 0f), other.Shape)) return;
        for (var i = 1; i <= samples; i++)
        {
            var fraction = (float)i / samples;
            if (fraction >= first) return;
            if (!ShapeIntersection.Overlaps(At(c.Shape, move, fraction), other.Shape)) continue;
            // Narrow down to where the path first touches, so the way out is back through the face it came in by.
            float lo = (float)(i - 1) / samples, hi = fraction;
            for (var k = 0; k < 12; k++)
            {
                var mid = 0.5f * (lo + hi);
                if (ShapeIntersection.Overlaps(At(c.Shape, move, mid), other.Shape)) hi = mid;
                else lo = mid;
            }
            ShapeIntersection.Penetrate(At(c.Shape, move, hi), other.Shape, out var n, out _);
            // Grazing along a surface (a floor, a wall slid along) is no crossing.
            if (Vector3.Dot(n, move) > -0.1f * move.Length()) return;
            first = hi;
            normal = n;
            return;
        }
    }

    private const float MinimumStride = 0.005f;
    private const int MaximumSamples = 256;

    private void Record(ColliderProxy a, ColliderProxy b, bool trigger, Vector3 normalFromBToA, Vector3 point) =>
        Record(_contacts, a, b, trigger, normalFromBToA, point);

    private void Record(Dictionary<long, ContactPair> into, ColliderProxy a, ColliderProxy b, bool trigger, Vector3 normalFromBToA, Vector3 point)
    {
        a.MarkContact(StepCount);
        b.MarkContact(StepCount);
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normalFromBToA = -normalFromBToA;
        }
        var key = ((long)a.Id << 32) | (uint)b.Id;
        into.TryAdd(key, new ContactPair(a, b, trigger, normalFromBToA, point));
    }

    private void Report()
    {
        foreach (var (key, pair) in _contacts)
        {
            var stay = _previous.ContainsKey(key);
            var kind = pair.IsTrigger
                ? stay ? ContactKind.TriggerStay : ContactKind.TriggerEnter
                : stay ? ContactKind.CollisionStay : ContactKind.CollisionEnter;
            _events.Add(new ContactEvent(kind, pair.A, pair.B, pair.Normal, pair.Point));
        }
        // Passed through within the step: met and parted again, so both reports come now.
        foreach (var (key, pair) in _passes)
        {
            if (_contacts.ContainsKey(key) || _previous.ContainsKey(key)) continue;
            _events.Add(new ContactEvent(ContactKind.TriggerEnter, pair.A, pair.B, pair.Normal, pair.Point));
        }
        foreach (var (key, pair) in _previous)
        {
            if (_contacts.ContainsKey(key)) continue;
            _events.Add(new ContactEvent(pair.IsTrigger ? ContactKind.TriggerExit : ContactKind.CollisionExit, pair.A, pair.B, pair.Normal, pair.Point));
        }
        foreach (var (key, pair) in _passes)
        {
            if (_contacts.ContainsKey(key) || _previous.ContainsKey(key)) continue;
            _events.Add(new ContactEvent(ContactKind.TriggerExit, pair.A, pair.B, pair.Normal, pair.Point));
        }
    }

    // ---- Queries -----------------------------------------------------------------------------

    /// <summary>
    /// Casts a ray and writes the nearest hits, nearest first, into the caller's buffer.
    /// Returns how many were written (at most the buffer's length).
    /// </summary>
    public int Raycast(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        if (results.Length == 0) return 0;
        var len = direction.Length();
        if (len < 1e-8f || !(maxDistance >= 0f)) return 0;
        var dir = direction / len;
        var count = 0;
        // Layer by layer; hits at the same distance keep the order of the colliders list, as one pass over it would.
        for (var layer = 0; layer < 32; layer++)
        {
            if ((layerMask & (1 << layer)) == 0 || _byLayer[layer] is not { Count: > 0 } colliders) continue;
            foreach (var c in colliders)
            {
                if (c.IsTrigger && triggers == QueryTriggerInteraction.Ignore) continue;
                if (!c.Shape.Bounds.IntersectsRay(origin, dir, maxDistance)) continue;
                if (!ShapeRaycast.Cast(c.Shape, origin, dir, maxDistance, out var distance, out var normal)) continue;
                if (count == results.Length && !Nearer(distance, c, results[count - 1])) continue;
                var i = count < results.Length ? count++ : count - 1;
                while (i > 0 && Nearer(distance, c, results[i - 1]))
                {
                    results[i] = results[i - 1];
                    i--;
                }
                results[i] = new RaycastHit { Point = origin + dir * distance, Normal = normal, Distance = distance, Proxy = c };
            }
        }
        return count;
    }

    private static bool Nearer(float distance, ColliderProxy c, in RaycastHit hit) =>
        distance < hit.Distance || (distance == hit.Distance && c.Index < hit.Proxy!.Index);

    /// <summary>Nearest hit of a ray, if any.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        var found = Raycast(origin, direction, _oneHit, maxDistance, layerMask, triggers) > 0;
        hit = found ? _oneHit[0] : default;
        _oneHit[0] = default;
        return found;
    }

    /// <summary>Hits along the segment start→end, nearest first.</summary>
    public int Linecast(Vector3 start, Vector3 end, Span<RaycastHit> results, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Raycast(start, end - start, results, Vector3.Distance(start, end), layerMask, triggers);

    /// <summary>Whether anything on the mask lies across the segment.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, triggers);

    /// <summary>Colliders overlapping a shape, written into the caller's buffer; returns the count.</summary>
    public int Overlap(in WorldShape shape, Span<ColliderProxy> results, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        var count = 0;
        foreach (var c in _colliders)
        {
            if (count == results.Length) break;
            if ((layerMask & (1 << c.Layer)) == 0) continue;
            if (c.IsTrigger && triggers == QueryTriggerInteraction.Ignore) continue;
            if (!ShapeIntersection.Overlaps(shape, c.Shape)) continue;
            results[count++] = c;
        }
        return count;
    }

    public int OverlapSphere(Vector3 center, float radius, Span<ColliderProxy> results, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Overlap(WorldShape.Sphere(center, radius), results, layerMask, triggers);

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<ColliderProxy> results, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Overlap(WorldShape.Box(center, rotation, halfExtents), results, layerMask, triggers);

    /// <summary>Whether any collider on the mask overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        return OverlapSphere(center, radius, _oneCollider, layerMask, triggers) > 0;
    }

    private readonly record struct ContactPair(ColliderProxy A, ColliderProxy B, bool IsTrigger, Vector3 Normal, Vector3 Point);
}
