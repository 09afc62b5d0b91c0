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
        entity.AddSceneObject(new EngineSceneObject(GameObject));
        entity.AddTransform(_rigidbody is not null
            ? new EnginePhysicsTransform(_rigidbody)
            : new EngineTransform(_transform!));
        if (_colliders.Length > 0)
            entity.AddCollider(new EngineCollider(GameObject));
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
