/*
 * Gives a component R3 streams of its object's trigger and collision contacts. Each call fetches
 * the ContactStreams on that object, adding one when it is absent, and returns one of its streams.
 * Trigger streams then pass through an optional layer filter, while collision streams come back
 * unfiltered.
 */
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Physics;

/// <summary>Contact streams of an object, optionally kept to the other collider's layers (bit = layer AND 31).</summary>
public static class ContactStreamExtensions
{
    public static Observable<Collider> OnTriggerEnterAsObservable(this Component component, int layerMask = -1) =>
        Filter(Streams(component).TriggerEnter, layerMask);

    public static Observable<Collider> OnTriggerStayAsObservable(this Component component, int layerMask = -1) =>
        Filter(Streams(component).TriggerStay, layerMask);

    public static Observable<Collider> OnTriggerExitAsObservable(this Component component, int layerMask = -1) =>
        Filter(Streams(component).TriggerExit, layerMask);

    public static Observable<Collision> OnCollisionEnterAsObservable(this Component component) => Streams(component).CollisionEnter;

    public static Observable<Collision> OnCollisionStayAsObservable(this Component component) => Streams(component).CollisionStay;

    public static Observable<Collision> OnCollisionExitAsObservable(this Component component) => Streams(component).CollisionExit;

    private static ContactStreams Streams(Component component) => component.GameObject.GetOrAddComponent<ContactStreams>();

    /// <summary>
    /// A mask of -1 returns the source itself, with no operator in between. Otherwise the layer is
    /// read at each contact and wrapped to 0–31, so layer 33 counts as 1 and passes mask 2.
    /// </summary>
    private static Observable<Collider> Filter(Observable<Collider> source, int layerMask) =>
        layerMask == -1 ? source : source.Where(layerMask, static (c, mask) => (mask & (1 << (c.GameObject.Layer & 31))) != 0);
}
