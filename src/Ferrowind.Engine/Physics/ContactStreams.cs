/*
 * Turns the contact callbacks of one object into R3 streams. A stream's subject is created when
 * its property is first read, and the matching handler pushes into it from then on. Until then the
 * handler finds null and the contact is dropped, not kept for later subscribers. OnDestroy
 * disposes the subjects that exist.
 */
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Forwards its object's contacts as streams. Added on demand by the extension methods of
/// <see cref="ContactStreamExtensions"/>; the streams complete when the object is destroyed.
/// </summary>
public sealed class ContactStreams : Behaviour, ITriggerHandler, ICollisionHandler
{
    private Subject<Collider>? _triggerEnter;
    private Subject<Collider>? _triggerStay;
    private Subject<Collider>? _triggerExit;
    private Subject<Collision>? _collisionEnter;
    private Subject<Collision>? _collisionStay;
    private Subject<Collision>? _collisionExit;

    /// <summary>
    /// Later reads return the same subject, so its subscribers share it, and each sees only
    /// contacts that arrive after it subscribes.
    /// </summary>
    public Observable<Collider> TriggerEnter => _triggerEnter ??= new Subject<Collider>();

    public Observable<Collider> TriggerStay => _triggerStay ??= new Subject<Collider>();

    public Observable<Collider> TriggerExit => _triggerExit ??= new Subject<Collider>();

    public Observable<Collision> CollisionEnter => _collisionEnter ??= new Subject<Collision>();

    public Observable<Collision> CollisionStay => _collisionStay ??= new Subject<Collision>();

    public Observable<Collision> CollisionExit => _collisionExit ??= new Subject<Collision>();

    void ITriggerHandler.OnTriggerEnter(Collider other) => _triggerEnter?.OnNext(other);

    void ITriggerHandler.OnTriggerStay(Collider other) => _triggerStay?.OnNext(other);

    void ITriggerHandler.OnTriggerExit(Collider other) => _triggerExit?.OnNext(other);

    void ICollisionHandler.OnCollisionEnter(Collision collision) => _collisionEnter?.OnNext(collision);

    void ICollisionHandler.OnCollisionStay(Collision collision) => _collisionStay?.OnNext(collision);

    void ICollisionHandler.OnCollisionExit(Collision collision) => _collisionExit?.OnNext(collision);

    protected internal override void OnDestroy()
    {
        // Disposing an R3 subject also sends completion to its subscribers, which is what ends the
        // streams. One that was never requested is still null and is skipped.
        _triggerEnter?.Dispose();
        _triggerStay?.Dispose();
        _triggerExit?.Dispose();
        _collisionEnter?.Dispose();
        _collisionStay?.Dispose();
        _collisionExit?.Dispose();
    }
}
