/*
 * Relays collider contacts between scene objects to the Core entities they are linked to.
 * Initialize watches the entities already in the group of linked colliders, then each one added
 * later. Watch subscribes to a collider's enter and exit streams, and both lead to Contact, which
 * writes the events. The subscriptions share one disposable, which TearDown disposes.
 */
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using R3;

namespace Ferrowind.Game.App.Legacy;

/// <summary>
/// Turns the trigger contacts of linked views into trigger events on both Core entities, each carrying the other's
/// id. A contact counts only with a linked view whose Core entity still exists.
/// </summary>
public sealed class CoreTriggerDetectionSystem : IInitializeSystem, ITearDownSystem
{
    private readonly SceneObjectContext _sceneObject;
    private readonly CompositeDisposable _subscriptions = new();

    public CoreTriggerDetectionSystem(SceneObjectContext sceneObject) => _sceneObject = sceneObject;

    public void Initialize()
    {
        var group = _sceneObject.GetGroup(SceneObjectMatcher.AllOf(SceneObjectMatcher.LinkedCore, SceneObjectMatcher.Collider));
        foreach (var entity in group.GetEntities())
            Watch(entity);
        group.OnEntityAddedObservable().Subscribe(this, static (added, self) => self.Watch(added.Entity)).AddTo(_subscriptions);
    }

    public void TearDown() => _subscriptions.Dispose();

    private void Watch(SceneObjectEntity entity)
    {
        var collider = entity.collider.Value!;
        collider.OnContactEnter.Subscribe(other => Contact(entity, other, enter: true)).AddTo(_subscriptions);
        collider.OnContactExit.Subscribe(other => Contact(entity, other, enter: false)).AddTo(_subscriptions);
    }

    private static void Contact(SceneObjectEntity watched, SceneObjectEntity? other, bool enter)
    {
        // Links are checked when the contact arrives, not when the watch began, since either
        // entity may have been disabled or unlinked in between.
        if (other is not { isEnabled: true, hasLinkedCore: true } || other.linkedCore.Entity is not { isEnabled: true } b)
            return;
        if (!watched.isEnabled || !watched.hasLinkedCore || watched.linkedCore.Entity is not { isEnabled: true } a)
            return;
        if (enter)
        {
            // One contact writes both sides: if a has id 3 and b has id 7, a receives 7 and b
            // receives 3.
            a.ReplaceTriggerEnterEvent(b.coreId.Value);
            b.ReplaceTriggerEnterEvent(a.coreId.Value);
        }
        else
        {
            a.ReplaceTriggerExitEvent(b.coreId.Value);
            b.ReplaceTriggerExitEvent(a.coreId.Value);
        }
    }
}
