using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Combat;

/// <summary>
/// An actor's collision volumes, found once when its object wakes (inactive ones included), by layer and by the
/// name of their object. Volumes are switched by activating their objects, never by adding or removing colliders.
/// </summary>
public class CollisionCollector : Behaviour
{
    private readonly Dictionary<int, List<Collider>> _colliderLayerMap = new();
    private readonly Dictionary<string, List<Collider>> _colliderNameMap = new();
    private Collider[] _colliderArray = [];
    private CollisionNotifier[] _collisionNotifierArray = [];
    private ColliderMarker[] _colliderMarkerArray = [];

    protected override void Awake() => Collect();

    /// <summary>Finds the volumes now; an actor that adds volumes after waking calls it again.</summary>
    public void Collect()
    {
        _colliderLayerMap.Clear();
        _colliderNameMap.Clear();
        _colliderArray = GetComponentsInChildren<Collider>(true);
        foreach (var collider in _colliderArray)
            AddCollider(collider);
        _collisionNotifierArray = GetComponentsInChildren<CollisionNotifier>(true);
        _colliderMarkerArray = GetComponentsInChildren<ColliderMarker>(true);
    }

    public IReadOnlyList<Collider> Colliders => _colliderArray;

    public void AddCollider(Collider collider)
    {
        var layer = collider.GameObject.Layer;
        if (!_colliderLayerMap.TryGetValue(layer, out var byLayer))
            _colliderLayerMap[layer] = byLayer = new List<Collider>();
        byLayer.Add(collider);
        var name = collider.GameObject.Name;
        if (!_colliderNameMap.TryGetValue(name, out var byName))
            _colliderNameMap[name] = byName = new List<Collider>();
        byName.Add(collider);
    }

    public void EnableCollision(CollisionLayer layer, bool enable)
    {
        if (_colliderLayerMap.TryGetValue((int)layer, out var list))
            SetActive(list, enable);
    }

    public void EnableCollision(string? name, bool enable)
    {
        if (Named(name) is { } list)
            SetActive(list, enable);
    }

    public void EnableAllCollision(bool enable) => SetActive(_colliderArray, enable);

    public void ScaleCollision(string? name, float scale)
    {
        if (Named(name) is not { } list)
            return;
        foreach (var collider in list)
            collider.Transform.LocalScale = new System.Numerics.Vector3(scale);
    }

    public void BindCollisionkNotification(string? name, Action<Collider, Collider> handler)
    {
        if (Named(name) is not { } list)
            return;
        foreach (var collider in list)
        {
            if (collider.GetComponent<CollisionNotifier>() is { } notifier)
                notifier.OnContactDetectionAction += handler;
        }
    }

    public void SetOwner(ActorEntity? owner)
    {
        foreach (var marker in _colliderMarkerArray)
            marker.Owner = owner;
    }

    public void BindAttackNotification(Action<Collider, Collider> handler)
    {
        foreach (var notifier in _collisionNotifierArray)
        {
            if (notifier is AttackCollisionNotifier)
                notifier.OnContactDetectionAction += handler;
        }
    }

    public T? GetComponentFromCollider<T>(string? name) where T : class =>
        Named(name) is { Count: > 0 } list ? list[0].GetComponent<T>() : null;

    private List<Collider>? Named(string? name) =>
        string.IsNullOrEmpty(name) ? null : _colliderNameMap.GetValueOrDefault(name);

    // Indexed: a foreach over the interface would box its enumerator at every switch.
    private static void SetActive(IReadOnlyList<Collider> colliders, bool enable)
    {
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].GameObject.SetActive(enable);
    }
}
