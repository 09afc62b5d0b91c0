using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Ecs.Groups;

/// <summary>
/// The live set of a context's entities that a matcher accepts. The context keeps it current as
/// components come and go; enumerating it with foreach allocates nothing.
/// </summary>
public sealed class Group<TEntity> where TEntity : Entity
{
    /// <summary>Raised after an entity joined, and on a replacement inside a member (with the new component).</summary>
    public event GroupChanged<TEntity>? OnEntityAdded;

    /// <summary>Raised after an entity left, and on a replacement inside a member (with the old component).</summary>
    public event GroupChanged<TEntity>? OnEntityRemoved;

    /// <summary>Raised on a replacement inside a member, after the removed and added events.</summary>
    public event GroupUpdated<TEntity>? OnEntityUpdated;

    private readonly HashSet<TEntity> _entities = new(ReferenceEqualityComparer.Instance);
    private TEntity[]? _entitiesCache;
    private TEntity? _singleEntityCache;
    private EntityRoom _room;

    public Group(IMatcher<TEntity> matcher) => this.matcher = matcher;

    public IMatcher<TEntity> matcher { get; }

    public int count => _entities.Count;

    /// <summary>Room for the entities its context expects, taken once it holds a sixteenth of them.</summary>
    internal void Reserve(EntityRoom room)
    {
        _room = room;
        room.Fit(_entities);
    }

    /// <summary>Files an entity without raising events; used when the group is first built.</summary>
    public void HandleEntitySilently(TEntity entity)
    {
        if (matcher.Matches(entity))
        {
            AddEntitySilently(entity);
        }
        else
        {
            RemoveEntitySilently(entity);
        }
    }

    /// <summary>Re-tests an entity after a component at <paramref name="index"/> was added or removed.</summary>
    public void HandleEntity(TEntity entity, int index, IComponent component)
    {
        if (matcher.Matches(entity))
        {
            if (AddEntitySilently(entity))
            {
                OnEntityAdded?.Invoke(this, entity, index, component);
            }
        }
        else if (_entities.Remove(entity))
        {
            InvalidateCaches();
            OnEntityRemoved?.Invoke(this, entity, index, component);
            entity.Release(this);
        }
    }

    /// <summary>Reports a replacement inside a member: removed (old), added (new), updated (old, new).</summary>
    public void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        if (_entities.Contains(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
            OnEntityAdded?.Invoke(this, entity, index, newComponent);
            OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
        }
    }

    public void RemoveAllEventHandlers()
    {
        OnEntityAdded = null;
        OnEntityRemoved = null;
        OnEntityUpdated = null;
    }

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>The members as an array; the array is cached until membership changes.</summary>
    public TEntity[] GetEntities()
    {
        if (_entitiesCache == null)
        {
            _entitiesCache = new TEntity[_entities.Count];
            _entities.CopyTo(_entitiesCache);
        }

        return _entitiesCache;
    }

    /// <summary>Copies the members into <paramref name="buffer"/>, which is emptied first.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }

        return buffer;
    }

    /// <summary>The one member, or null when empty; more than one member is an error.</summary>
    public TEntity? GetSingleEntity()
    {
        if (_singleEntityCache == null)
        {
            var c = _entities.Count;
            if (c == 1)
            {
                using var enumerator = _entities.GetEnumerator();
                enumerator.MoveNext();
                _singleEntityCache = enumerator.Current;
            }
            else if (c > 1)
            {
                throw new EcsException(
                    "Cannot get the single entity from " + this + "!\nGroup contains " + c + " entities:",
                    "Make sure a group holds at most one entity before asking for the single one.");
            }
        }

        return _singleEntityCache;
    }

    public HashSet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    public override string ToString() => "Group(" + matcher + ")";

    private bool AddEntitySilently(TEntity entity)
    {
        if (!entity.isEnabled || !_entities.Add(entity))
        {
            return false;
        }

        if (_entities.Count == _room.Threshold)
        {
            _room.Fit(_entities);
        }

        InvalidateCaches();
        entity.Retain(this);
        return true;
    }

    private void RemoveEntitySilently(TEntity entity)
    {
        if (_entities.Remove(entity))
        {
            InvalidateCaches();
            entity.Release(this);
        }
    }

    private void InvalidateCaches()
    {
        _entitiesCache = null;
        _singleEntityCache = null;
    }
}
