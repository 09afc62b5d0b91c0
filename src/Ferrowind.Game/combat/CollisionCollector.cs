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
    // What it found, in lists of its own: a recycled copy finds its volumes again into the same lists.
    private readonly Found _found = new();

    private sealed class Found
    {
        // The volumes found (the ones a switch of all volumes reaches), their notifiers and markers.
        public readonly List<Collider> Colliders = new();
        public readonly List<CollisionNotifier> Notifiers = new();
        public readonly List<ColliderMarker> Markers = new();

        // Every volume looked up by layer or name, with its object's layer and name when it was added: the found
        // ones, then those added after.
        public readonly List<(Collider Collider, int Layer, string Name)> Volumes = new();

        public void Clear()
        {
            Colliders.Clear();
            Notifiers.Clear();
            Markers.Clear();
            Volumes.Clear();
        }
    }

    protected override void Awake() => Collect();

    // A recycled copy finds its volumes again when it wakes.
    protected override bool ResetForReuse()
    {
        _found.Clear();
        return true;
    }

    /// <summary>Finds the volumes now; an actor that adds volumes after waking calls it again.</summary>
    public void Collect()
    {
        _found.Volumes.Clear();
        GameObject.GetComponentsInChildren(true, _found.Colliders);
        for (var i = 0; i < _found.Colliders.Count; i++)
            AddCollider(_found.Colliders[i]);
        GameObject.GetComponentsInChildren(true, _found.Notifiers);
        GameObject.GetComponentsInChildren(true, _found.Markers);
    }

    public IReadOnlyList<Collider> Colliders => _found.Colliders;

    /// <summary>Makes a volume found by its object's layer and name as they are now.</summary>
    public void AddCollider(Collider collider) => _found.Volumes.Add((collider, collider.GameObject.Layer, collider.GameObject.Name));

    public void EnableCollision(CollisionLayer layer, bool enable)
    {
        var volumes = _found.Volumes;
        for (var i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if (volume.Layer == (int)layer)
                volume.Collider.GameObject.SetActive(enable);
        }
    }

    public void EnableCollision(string? name, bool enable)
    {
        for (var i = NextNamed(name, 0); i >= 0; i = NextNamed(name, i + 1))
            _found.Volumes[i].Collider.GameObject.SetActive(enable);
    }

    public void EnableAllCollision(bool enable)
    {
        // Indexed: what a switch wakes may look its volumes up again.
        var colliders = _found.Colliders;
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].GameObject.SetActive(enable);
    }

    public void ScaleCollision(string? name, float scale)
    {
        for (var i = NextNamed(name, 0); i >= 0; i = NextNamed(name, i + 1))
            _found.Volumes[i].Collider.Transform.LocalScale = new System.Numerics.Vector3(scale);
    }

    public void BindCollisionkNotification(string? name, Action<Collider, Collider> handler)
    {
        for (var i = NextNamed(name, 0); i >= 0; i = NextNamed(name, i + 1))
        {
            if (_found.Volumes[i].Collider.GetComponent<CollisionNotifier>() is { } notifier)
                notifier.OnContactDetectionAction += handler;
        }
    }

    public void SetOwner(ActorEntity? owner)
    {
        foreach (var marker in _found.Markers)
            marker.Owner = owner;
    }

    public void BindAttackNotification(Action<Collider, Collider> handler)
    {
        foreach (var notifier in _found.Notifiers)
        {
            if (notifier is AttackCollisionNotifier)
                notifier.OnContactDetectionAction += handler;
        }
    }

    public T? GetComponentFromCollider<T>(string? name) where T : class =>
        NextNamed(name, 0) is var first and >= 0 ? _found.Volumes[first].Collider.GetComponent<T>() : null;

    // Where the next volume of that object name is, from an index on; -1 when there is none (or no name).
    private int NextNamed(string? name, int start)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        var volumes = _found.Volumes;
        for (var i = start; i < volumes.Count; i++)
        {
            if (volumes[i].Name == name)
                return i;
        }
        return -1;
    }
}
