/*
 * Manages the life of entities and keeps groups in step with their components. CreateEntity takes
 * an entity from the reuse stack or the factory, retains it and attaches the cached delegates;
 * component events then go through _groupsForIndex to the groups whose matcher names that index.
 * OnDestroyEntity takes the entity out of the set and recycles it at once or, while others hold
 * it, leaves that to OnEntityReleased. GetGroup makes one group per matcher, filled from the
 * living entities.
 */
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Indices;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Ecs.Contexts;

/// <summary>
/// Owns a set of entities, one component pool per component index, the groups by matcher and the
/// named entity indices. Destroyed entities are recycled once their last owner lets go.
/// </summary>
public class Context<TEntity> : IContext where TEntity : Entity
{
    public event ContextEntityChanged<TEntity>? OnEntityCreated;

    public event ContextEntityChanged<TEntity>? OnEntityWillBeDestroyed;

    public event ContextEntityChanged<TEntity>? OnEntityDestroyed;

    public event ContextGroupChanged<TEntity>? OnGroupCreated;

    private readonly int _totalComponents;
    private readonly int _startCreationIndex;
    private readonly ContextInfo _contextInfo;
    private readonly Func<Entity, IAERC> _aercFactory;
    private readonly Func<TEntity> _entityFactory;
    /// <summary>
    /// The array is handed to each new entity, so the entities of a context work with the same
    /// pools.
    /// </summary>
    private readonly Stack<IComponent>?[] _componentPools;
    private readonly HashSet<TEntity> _entities = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<TEntity> _reusableEntities = new();
    private readonly HashSet<TEntity> _retainedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    /// <summary>
    /// Per component index, the groups whose matcher lists it; a slot is null until the first such
    /// group is made.
    /// </summary>
    private readonly List<Group<TEntity>>?[] _groupsForIndex;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new();

    // Made once so that wiring an entity allocates no delegates.
    private readonly EntityComponentChanged _cachedEntityChanged;
    private readonly EntityComponentReplaced _cachedComponentReplaced;
    private readonly EntityEvent _cachedEntityReleased;
    private readonly EntityEvent _cachedDestroyEntity;

    /// <summary>
    /// Rises with reused entities too, so a recycled object comes back under a new number.
    /// </summary>
    private int _creationIndex;
    private TEntity[]? _entitiesCache;
    private EntityRoom _room;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<Entity, IAERC> aercFactory, Func<TEntity> entityFactory)
    {
        // Component indices address the names, the pools and the group lists alike, so their
        // lengths must agree.
        if (contextInfo.componentNames.Length != totalComponents)
        {
            throw new EcsException(
                "Invalid context info for '" + contextInfo.name + "'! Expected " + totalComponents + " component names but got " + contextInfo.componentNames.Length + ".",
                "The context info must name every component kind of the context.");
        }

        _totalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _contextInfo = contextInfo;
        _aercFactory = aercFactory;
        _entityFactory = entityFactory;
        _componentPools = new Stack<IComponent>?[totalComponents];
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
        _cachedEntityChanged = UpdateGroupsComponentAddedOrRemoved;
        _cachedComponentReplaced = UpdateGroupsComponentReplaced;
        _cachedEntityReleased = OnEntityReleased;
        _cachedDestroyEntity = OnDestroyEntity;
    }

    public ContextInfo contextInfo => _contextInfo;

    public int totalComponents => _totalComponents;

    public int count => _entities.Count;

    public int reusableEntitiesCount => _reusableEntities.Count;

    /// <summary>Destroyed entities that some owner still holds.</summary>
    public int retainedEntitiesCount => _retainedEntities.Count;

    public Stack<IComponent>?[] componentPools => _componentPools;

    /// <summary>
    /// Says how many entities the context may come to hold: its own set, its groups and its entity indices take room
    /// for that many in one step once they hold a sixteenth of them (<see cref="EntityRoom"/>), instead of growing step by
    /// step, each step a new table, as the count rises in play. 0 (the default) says nothing.
    /// </summary>
    public void Reserve(int entities)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(entities);
        // Replaces an earlier room and is kept, so that groups and indices made later are given
        // the same one.
        _room = new EntityRoom(entities);
        _room.Fit(_entities);
        foreach (var group in _groups.Values)
        {
            group.Reserve(_room);
        }

        foreach (var index in _entityIndices.Values)
        {
            (index as IReservingIndex)?.Reserve(_room);
        }
    }

    /// <summary>The count of entities the context was told to expect (<see cref="Reserve"/>), 0 when none.</summary>
    public int reserved => _room.Expected;

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            // A reused entity went through Initialize when it was first made, so it needs just a
            // new creation index here.
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(_creationIndex++, _totalComponents, _componentPools, _contextInfo, _aercFactory(entity));
        }

        // Tested for equality, so Fit runs as the count reaches the threshold and not on each
        // creation above it.
        if (_entities.Add(entity) && _entities.Count == _room.Threshold)
        {
            _room.Fit(_entities);
        }

        // The context is an owner like any other; OnDestroyEntity gives this retain back.
        entity.Retain(this);
        _entitiesCache = null;
        entity.OnComponentAdded += _cachedEntityChanged;
        entity.OnComponentRemoved += _cachedEntityChanged;
        entity.OnComponentReplaced += _cachedComponentReplaced;
        entity.OnEntityReleased += _cachedEntityReleased;
        entity.OnDestroyEntity += _cachedDestroyEntity;
        // Raised last, when the entity is retained and wired, so components that a handler adds
        // already reach the groups.
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>The living entities as an array, cached until an entity is created or destroyed.</summary>
    public TEntity[] GetEntities()
    {
        // Callers share the cached array and must not write to it. A change makes a new array
        // instead of altering the old one, so a loop over an earlier result is not disturbed.
        if (_entitiesCache == null)
        {
            _entitiesCache = new TEntity[_entities.Count];
            _entities.CopyTo(_entitiesCache);
        }

        return _entitiesCache;
    }

    public void DestroyAllEntities()
    {
        // A handler may create entities while others are destroyed; those are destroyed too, not dropped.
        while (_entities.Count > 0)
        {
            // The loop runs over a snapshot, so it may still meet entities that a handler has
            // destroyed meanwhile; isEnabled skips them, as destroying one twice throws.
            foreach (var entity in GetEntities())
            {
                if (entity.isEnabled)
                {
                    entity.Destroy();
                }
            }
        }
    }

    /// <summary>
    /// Entities still living keep their numbers, which new ones may then repeat; Reset avoids this
    /// by destroying them first.
    /// </summary>
    public void ResetCreationIndex() => _creationIndex = _startCreationIndex;

    /// <summary>
    /// Groups, entity indices, pools and event handlers stay in place.
    /// </summary>
    public void Reset()
    {
        DestroyAllEntities();
        ResetCreationIndex();
    }

    /// <summary>The one group for <paramref name="matcher"/>; made and filled on the first request.</summary>
    public Group<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        // Found by the matcher's Equals and GetHashCode, so neither result may change once its
        // group exists.
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        group = new Group<TEntity>(matcher);
        group.Reserve(_room);
        // Filling comes before registration and OnGroupCreated after both, so its handlers receive
        // a complete group that GetGroup already finds.
        foreach (var entity in GetEntities())
        {
            group.HandleEntitySilently(entity);
        }

        _groups.Add(matcher, group);
        // A matcher on indices 2 and 5 is listed under both, so a change to either component
        // reaches the group. A repeated index would list the group twice and make it handle each
        // change twice.
        foreach (var index in matcher.indices)
        {
            (_groupsForIndex[index] ??= new List<Group<TEntity>>()).Add(group);
        }

        OnGroupCreated?.Invoke(this, group);
        return group;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (_entityIndices.ContainsKey(entityIndex.name))
        {
            throw new EcsException(
                "Cannot add EntityIndex '" + entityIndex.name + "' to context '" + _contextInfo.name + "'!",
                "An EntityIndex with this name has already been added.");
        }

        _entityIndices.Add(entityIndex.name, entityIndex);
        (entityIndex as IReservingIndex)?.Reserve(_room);
    }

    public IEntityIndex GetEntityIndex(string name)
    {
        if (!_entityIndices.TryGetValue(name, out var entityIndex))
        {
            throw new EcsException(
                "Cannot get EntityIndex '" + name + "' from context '" + _contextInfo.name + "'!",
                "No EntityIndex with this name has been added.");
        }

        return entityIndex;
    }

    public void DeactivateAndRemoveEntityIndices()
    {
        foreach (var entityIndex in _entityIndices.Values)
        {
            entityIndex.Deactivate();
        }

        _entityIndices.Clear();
    }

    /// <summary>
    /// Empties the stacks in place, since entities were given the array that holds them.
    /// </summary>
    public void ClearComponentPools()
    {
        foreach (var pool in _componentPools)
        {
            pool?.Clear();
        }
    }

    /// <summary>
    /// Drops the handlers of the context's own events; those on entities stay, so groups go on
    /// following component changes.
    /// </summary>
    public void RemoveAllEventHandlers()
    {
        OnEntityCreated = null;
        OnEntityWillBeDestroyed = null;
        OnEntityDestroyed = null;
        OnGroupCreated = null;
    }

    public override string ToString() => _contextInfo.name;

    /// <summary>
    /// Serves both the added and the removed event and does not tell the group which one it was.
    /// </summary>
    private void UpdateGroupsComponentAddedOrRemoved(Entity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var typed = (TEntity)entity;
        // The count is read on each round, so a handler may create a group for this index during
        // the loop; a foreach would throw on that change.
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].HandleEntity(typed, index, component);
        }
    }

    private void UpdateGroupsComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var typed = (TEntity)entity;
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].UpdateEntity(typed, index, previousComponent, newComponent);
        }
    }

    /// <summary>
    /// Recycles a destroyed entity that others still held when OnDestroyEntity ran, once the last
    /// of them releases it.
    /// </summary>
    private void OnEntityReleased(Entity entity)
    {
        if (entity.isEnabled)
        {
            throw new EcsException(
                "Cannot release " + entity + "!",
                "The entity is still alive; only destroyed entities are released to the pool.");
        }

        var typed = (TEntity)entity;
        // Must come before reuse: CreateEntity attaches the released handler again, and a leftover
        // one would push the entity twice.
        entity.RemoveAllOnEntityReleasedHandlers();
        _retainedEntities.Remove(typed);
        _reusableEntities.Push(typed);
    }

    private void OnDestroyEntity(Entity entity)
    {
        var typed = (TEntity)entity;
        // Removal comes first, so HasEntity is already false for handlers of both destroy events.
        // OnEntityWillBeDestroyed runs before InternalDestroy, OnEntityDestroyed after it.
        if (!_entities.Remove(typed))
        {
            throw new EcsException(
                "Context '" + _contextInfo.name + "' does not contain " + entity + "!",
                "The entity does not belong to this context or was already destroyed.");
        }

        _entitiesCache = null;
        OnEntityWillBeDestroyed?.Invoke(this, typed);
        typed.InternalDestroy();
        OnEntityDestroyed?.Invoke(this, typed);
        // A count of 1 is the context's own retain. If a collector holds the entity as well, the
        // count is 2: the release below leaves 1, and the entity is recycled when the collector
        // clears.
        if (typed.retainCount == 1)
        {
            // Nobody else holds it: recycle it now, without the round trip through the released event.
            typed.OnEntityReleased -= _cachedEntityReleased;
            _reusableEntities.Push(typed);
            // The context's released handler is already off, or this release would push the entity
            // a second time.
            typed.Release(this);
            typed.RemoveAllOnEntityReleasedHandlers();
        }
        else
        {
            _retainedEntities.Add(typed);
            typed.Release(this);
        }
    }
}
