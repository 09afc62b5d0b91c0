using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Builds a navigation surface at run time from the scene's colliders: solid colliders on the floor
/// layer ("FloorCollision") are walkable floor, those on the "Wall" and "Water" layers lay those
/// areas, and colliders on the "Obstacle" layer and enabled non-carving navigation obstacles block.
/// The built data is added to <see cref="NavMesh"/> and removed again by <see cref="RemoveData"/>
/// or when the surface goes away.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private readonly List<NavMeshBuildSource> _sources = new();
    private readonly List<Collider> _colliders = new();
    private bool _buildNextFrame;
    private long _requestedFrame;
    private Action? _onBuilt;

    public NavMeshBuildSettings Settings { get; set; } = new();

    public CollectObjects CollectObjects { get; set; } = CollectObjects.All;

    /// <summary>Layers whose colliders are walkable floor.</summary>
    public int FloorLayerMask { get; set; } = LayerMask.GetMask("FloorCollision");

    /// <summary>Layers whose colliders block.</summary>
    public int ObstacleLayerMask { get; set; } = LayerMask.GetMask("Obstacle");

    /// <summary>The data this surface built and registered, or null.</summary>
    public NavMeshData? Data { get; private set; }

    /// <summary>
    /// Builds now from the colliders as they stand, replacing this surface's earlier data. A surface the loop built
    /// lately from the very same shapes is copied rather than built again.
    /// </summary>
    public NavMeshData BuildNavMesh()
    {
        RemoveData();
        CollectSources();
        Data = NavMeshRegistry.Current.BuildCache.Build(Settings, _sources);
        _sources.Clear();
        NavMesh.AddData(Data);
        return Data;
    }

    /// <summary>The shapes a build would take from the colliders as they stand.</summary>
    internal NavMeshBuildSource[] CurrentSources()
    {
        CollectSources();
        var sources = _sources.ToArray();
        _sources.Clear();
        return sources;
    }

    /// <summary>Builds during the next frame's update, when freshly laid geometry has settled; then calls back.</summary>
    public void BuildNavMeshNextFrame(Action? onBuilt = null)
    {
        _buildNextFrame = true;
        _requestedFrame = Ferrowind.Engine.Timing.Time.FrameCount;
        _onBuilt = onBuilt;
    }

    /// <summary>Takes this surface's data off the navigation mesh.</summary>
    public void RemoveData()
    {
        if (Data is null) return;
        NavMesh.RemoveData(Data);
        Data = null;
    }

    protected internal override void Update()
    {
        if (!_buildNextFrame || Ferrowind.Engine.Timing.Time.FrameCount <= _requestedFrame) return;
        _buildNextFrame = false;
        BuildNavMesh();
        var callback = _onBuilt;
        _onBuilt = null;
        callback?.Invoke();
    }

    protected internal override void OnDestroy() => RemoveData();

    private void CollectSources()
    {
        _sources.Clear();
        PhysicsScene.Current.SyncTransforms();
        _colliders.Clear();
        if (CollectObjects == CollectObjects.Children) GameObject.GetComponentsInChildren(false, _colliders);
        else _colliders.AddRange(PhysicsScene.Current.Colliders);

        var wall = LayerMask.GetMask("Wall");
        var water = LayerMask.GetMask("Water");
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || c.IsTrigger) continue;
            var bit = 1 << c.GameObject.Layer;
            if ((bit & ObstacleLayerMask) != 0) _sources.Add(new NavMeshBuildSource(c.Proxy.Shape, NavMeshBuildSourceKind.Blocker));
            else if ((bit & FloorLayerMask) != 0) _sources.Add(new NavMeshBuildSource(c.Proxy.Shape, NavMeshBuildSourceKind.Surface));
            else if ((bit & wall) != 0) _sources.Add(new NavMeshBuildSource(c.Proxy.Shape, NavMeshBuildSourceKind.Surface, NavMeshAreas.Wall));
            else if ((bit & water) != 0) _sources.Add(new NavMeshBuildSource(c.Proxy.Shape, NavMeshBuildSourceKind.Surface, NavMeshAreas.Water));
        }
        foreach (var o in NavMeshObstacle.Active)
            if (!o.Carving && (CollectObjects == CollectObjects.All || o.Transform.IsChildOf(Transform)))
                _sources.Add(new NavMeshBuildSource(o.WorldShape(), NavMeshBuildSourceKind.Blocker));
        _colliders.Clear();
    }
}
