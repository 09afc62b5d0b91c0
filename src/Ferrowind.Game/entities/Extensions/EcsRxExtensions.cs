using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;
using Ferrowind.Game.Framework.Extensions;
using R3;

namespace Ferrowind.Game.Entities.Extensions;

/// <summary>
/// The entity layer's events as streams. Each subscription adds one handler to its source event and
/// disposing removes exactly that handler; nothing is replayed, so a subscriber that needs a group's
/// present members enumerates the group itself. Items arrive synchronously inside the change.
/// </summary>
public static class EcsRxExtensions
{
    public static Observable<TEntity> OnEntityCreatedObservable<TEntity>(this Context<TEntity> context) where TEntity : Entity =>
        Observable.FromEvent<ContextEntityChanged<TEntity>, TEntity>(
            static next => (_, entity) => next(entity),
            handler => context.OnEntityCreated += handler,
            handler => context.OnEntityCreated -= handler);

    public static Observable<TEntity> OnEntityWillBeDestroyedObservable<TEntity>(this Context<TEntity> context) where TEntity : Entity =>
        Observable.FromEvent<ContextEntityChanged<TEntity>, TEntity>(
            static next => (_, entity) => next(entity),
            handler => context.OnEntityWillBeDestroyed += handler,
            handler => context.OnEntityWillBeDestroyed -= handler);

    public static Observable<TEntity> OnEntityDestroyedObservable<TEntity>(this Context<TEntity> context) where TEntity : Entity =>
        Observable.FromEvent<ContextEntityChanged<TEntity>, TEntity>(
            static next => (_, entity) => next(entity),
            handler => context.OnEntityDestroyed += handler,
            handler => context.OnEntityDestroyed -= handler);

    public static Observable<Group<TEntity>> OnGroupCreatedObservable<TEntity>(this Context<TEntity> context) where TEntity : Entity =>
        Observable.FromEvent<ContextGroupChanged<TEntity>, Group<TEntity>>(
            static next => (_, group) => next(group),
            handler => context.OnGroupCreated += handler,
            handler => context.OnGroupCreated -= handler);

    public static Observable<EntityChanged<TEntity>> OnComponentAddedObservable<TEntity>(this TEntity entity) where TEntity : Entity =>
        Observable.FromEvent<EntityComponentChanged, EntityChanged<TEntity>>(
            next => (_, index, component) => next(new EntityChanged<TEntity>(entity, index, component)),
            handler => entity.OnComponentAdded += handler,
            handler => entity.OnComponentAdded -= handler);

    public static Observable<EntityChanged<TEntity>> OnComponentRemovedObservable<TEntity>(this TEntity entity) where TEntity : Entity =>
        Observable.FromEvent<EntityComponentChanged, EntityChanged<TEntity>>(
            next => (_, index, component) => next(new EntityChanged<TEntity>(entity, index, component)),
            handler => entity.OnComponentRemoved += handler,
            handler => entity.OnComponentRemoved -= handler);

    public static Observable<EntityUpdated<TEntity>> OnComponentReplacedObservable<TEntity>(this TEntity entity) where TEntity : Entity =>
        Observable.FromEvent<EntityComponentReplaced, EntityUpdated<TEntity>>(
            next => (_, index, previous, replacement) => next(new EntityUpdated<TEntity>(entity, index, previous, replacement)),
            handler => entity.OnComponentReplaced += handler,
            handler => entity.OnComponentReplaced -= handler);

    /// <summary>A signal each time the entity's last owner lets go of it.</summary>
    public static Observable<Unit> OnReleasedObservable<TEntity>(this TEntity entity) where TEntity : Entity =>
        Observable.FromEvent<EntityEvent, Unit>(
            static next => _ => next(Unit.Default),
            handler => entity.OnEntityReleased += handler,
            handler => entity.OnEntityReleased -= handler);

    /// <summary>One signal when the entity is destroyed; the stream then completes.</summary>
    public static Observable<Unit> OnDestroyObservable<TEntity>(this TEntity entity) where TEntity : Entity =>
        Observable.FromEvent<EntityEvent, Unit>(
                static next => _ => next(Unit.Default),
                handler => entity.OnDestroyEntity += handler,
                handler => entity.OnDestroyEntity -= handler)
            .Take(1);

    /// <summary>Entry into the group, and every replace of a component the group's matcher names.</summary>
    public static Observable<EntityChanged<TEntity>> OnEntityAddedObservable<TEntity>(this Group<TEntity> group) where TEntity : Entity =>
        Observable.FromEvent<GroupChanged<TEntity>, EntityChanged<TEntity>>(
            static next => (_, entity, index, component) => next(new EntityChanged<TEntity>(entity, index, component)),
            handler => group.OnEntityAdded += handler,
            handler => group.OnEntityAdded -= handler);

    /// <summary>Exit from the group, and every replace of a component the group's matcher names (old component).</summary>
    public static Observable<EntityChanged<TEntity>> OnEntityRemovedObservable<TEntity>(this Group<TEntity> group) where TEntity : Entity =>
        Observable.FromEvent<GroupChanged<TEntity>, EntityChanged<TEntity>>(
            static next => (_, entity, index, component) => next(new EntityChanged<TEntity>(entity, index, component)),
            handler => group.OnEntityRemoved += handler,
            handler => group.OnEntityRemoved -= handler);

    public static Observable<EntityUpdated<TEntity>> OnEntityUpdatedObservable<TEntity>(this Group<TEntity> group) where TEntity : Entity =>
        Observable.FromEvent<GroupUpdated<TEntity>, EntityUpdated<TEntity>>(
            static next => (_, entity, index, previous, replacement) => next(new EntityUpdated<TEntity>(entity, index, previous, replacement)),
            handler => group.OnEntityUpdated += handler,
            handler => group.OnEntityUpdated -= handler);

    /// <summary>
    /// Entries and replacements as one stream. A replace arrives twice: first as an added record with no
    /// old component, then as the updated record with both.
    /// </summary>
    public static Observable<EntityUpdated<TEntity>> OnEntityAddedOrUpdatedObservable<TEntity>(this Group<TEntity> group) where TEntity : Entity =>
        group.OnEntityAddedObservable()
            .Select(static added => new EntityUpdated<TEntity>(added.Entity, added.Index, null, added.Component))
            .Merge(group.OnEntityUpdatedObservable());

    /// <summary>One signal per add, remove, replace or reset of the list, whatever the change.</summary>
    public static Observable<Unit> ObserveAnyChanged<T>(this ObservableList<T> list) =>
        list.ObserveChanged().AsUnitObservable();
}
