using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Queries against the current loop's colliders. Hits come nearest first into the caller's buffer;
/// the colliders are placed from their transforms at most once per frame (and at every physics step).
/// </summary>
public static class Physics
{
    /// <summary>Rays without a length given reach this far.</summary>
    public const float DefaultMaxDistance = float.PositiveInfinity;

    private static readonly ColliderProxy[] s_overlap = new ColliderProxy[256];

    private static PhysicsWorld World
    {
        get
        {
            var scene = PhysicsScene.Current;
            scene.EnsureSynced();
            return scene.World;
        }
    }

    public static Vector3 Gravity
    {
        get => PhysicsScene.Current.World.Gravity;
        set => PhysicsScene.Current.World.Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = DefaultMaxDistance,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = DefaultMaxDistance, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => World.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Writes up to results.Length hits, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = DefaultMaxDistance,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => World.Raycast(origin, direction, results, maxDistance, layerMask, triggers);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => World.Linecast(start, end, out hit, layerMask, triggers);

    public static int LinecastNonAlloc(Vector3 start, Vector3 end, Span<RaycastHit> results, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => World.Linecast(start, end, results, layerMask, triggers);

    /// <summary>Colliders overlapping the sphere, into the caller's buffer; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Span<Collider?> results, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Collect(World.OverlapSphere(center, radius, s_overlap.AsSpan(0, Math.Min(results.Length, s_overlap.Length)), layerMask, triggers), results);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Span<Collider?> results, Quaternion orientation,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Collect(World.OverlapBox(center, halfExtents, orientation, s_overlap.AsSpan(0, Math.Min(results.Length, s_overlap.Length)), layerMask, triggers), results);

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => World.CheckSphere(center, radius, layerMask, triggers);

    /// <summary>Switches the pair of layers off (ignore true) or on in the collision matrix.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        => PhysicsScene.Current.World.Layers.SetCollision(layer1, layer2, !ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !PhysicsScene.Current.World.Layers.CanCollide(layer1, layer2);

    /// <summary>Places every collider from its transform now.</summary>
    public static void SyncTransforms() => PhysicsScene.Current.SyncTransforms();

    private static int Collect(int count, Span<Collider?> results)
    {
        for (var i = 0; i < count; i++)
        {
            results[i] = s_overlap[i].Owner as Collider;
            s_overlap[i] = null!;
        }
        return count;
    }
}
