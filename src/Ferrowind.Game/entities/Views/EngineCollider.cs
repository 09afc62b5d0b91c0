using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Extensions;
using R3;

namespace Ferrowind.Game.Entities.Views;

/// <summary>The trigger contacts of a view as streams of the other parties' twins, and its root's collider sizes.</summary>
public sealed class EngineCollider : ICollider
{
    private readonly GameObject _colliderRoot;

    public EngineCollider(GameObject colliderRoot) => _colliderRoot = colliderRoot;

    public Observable<SceneObjectEntity?> OnContactEnter => Streams.TriggerEnter.ToEntity();

    public Observable<SceneObjectEntity?> OnContactExit => Streams.TriggerExit.ToEntity();

    public Observable<SceneObjectEntity?> OnContactStay => Streams.TriggerStay.ToEntity();

    public Vector3 Size
    {
        set
        {
            foreach (var box in _colliderRoot.GetComponents<BoxCollider>())
                box.Size = value;
        }
    }

    public float Radius
    {
        set
        {
            foreach (var sphere in _colliderRoot.GetComponents<SphereCollider>())
                sphere.Radius = value;
        }
    }

    private ContactStreams Streams => _colliderRoot.GetOrCreateComponent<ContactStreams>();
}

public static class EngineColliderExtension
{
    /// <summary>
    /// Each contacted collider as the twin of the nearest view on its object or above it; contacts with no view
    /// are dropped, and a view that is not linked yields null.
    /// </summary>
    public static Observable<SceneObjectEntity?> ToEntity(this Observable<Collider> contacts) =>
        contacts
            .Select(static collider => collider.GetComponentInParent<ObjectView>(includeInactive: true))
            .Where(static view => view != null)
            .Select(static view => view!.Entity);
}
