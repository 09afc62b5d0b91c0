using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// The component at the root of every entity view. Linking puts adapters over the view's scene object, transform
/// and colliders into the SceneObject twin, so entity systems read and move the view without engine types.
/// </summary>
public class ObjectView : Behaviour
{
    public ObjectTransform? _transform;
    public Collider[] _colliders = [];
    public Rigidbody? _rigidbody;

    /// <summary>The twin the view is linked to, or null.</summary>
    public SceneObjectEntity? Entity { get; set; }

    // What a recycled view keeps for its next life: its handle, and the adapters over its own scene object, transform
    // and colliders, which hold nothing but those.
    private readonly KeptParts _kept = new();

    private sealed class KeptParts
    {
        public IObject? Handle;
        public EngineSceneObject? SceneObject;
        public EngineTransform? Transform;
        public EngineCollider? Collider;
    }

    /// <summary>The handle the view's factory made for it, kept for the links of its later lives.</summary>
    public IObject? KeptHandle { get => _kept.Handle; set => _kept.Handle = value; }

    // A recycled view keeps its handle and adapters; every other field comes from its template again.
    protected override bool ResetForReuse() => true;

    /// <summary>The linked twin's Core entity, or null.</summary>
    public CoreEntity? Core => Entity is { hasLinkedCore: true } entity ? entity.linkedCore.Entity : null;

    public string? EntityName => Entity?.ToString();

    public string CoreEntityName => Core?.ToString() ?? string.Empty;

    /// <summary>
    /// Caches the view's transform, every collider on it and its children, and its rigid body. A code builder
    /// calls it once the template is complete; copies keep the references, pointed at the copy.
    /// </summary>
    public virtual void Reset()
    {
        _transform = Transform;
        _colliders = GetComponentsInChildren<Collider>(includeInactive: true);
        _rigidbody = GetComponent<Rigidbody>();
    }

    public virtual void AddEngineComponents(SceneObjectEntity entity)
    {
        // A builder that never cached its parts still gets a working view.
        if (_transform is null)
            Reset();
        Entity = entity;
        entity.AddSceneObject(_kept.SceneObject ??= new EngineSceneObject(GameObject));
        if (_rigidbody is not null)
            entity.AddTransform(new EnginePhysicsTransform(_rigidbody));
        else
        {
            if (_kept.Transform is not { } adapter || !ReferenceEquals(adapter.Target, _transform))
                _kept.Transform = adapter = new EngineTransform(_transform!);
            entity.AddTransform(adapter);
        }
        if (_colliders.Length > 0)
            entity.AddCollider(_kept.Collider ??= new EngineCollider(GameObject));
    }

    public virtual void RemoveEngineComponents(SceneObjectEntity entity)
    {
        if (entity.hasSceneObject)
            entity.RemoveSceneObject();
        if (entity.hasTransform)
        {
            entity.transform.Value?.Dispose();
            entity.RemoveTransform();
        }
        if (_colliders.Length > 0 && entity.hasCollider)
            entity.RemoveCollider();
        Entity = null;
    }
}
