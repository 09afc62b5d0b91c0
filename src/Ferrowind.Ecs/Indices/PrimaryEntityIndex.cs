using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;

namespace Ferrowind.Ecs.Indices;

/// <summary>
/// At most one entity per key: filing a second entity under a key in use is an error. A key the optional
/// filter refuses is never filed (the filter says why, e.g. in the log), so no lookup finds its entity.
/// </summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>, IReservingIndex where TEntity : Entity where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _index = new();
    private readonly Func<TKey, TEntity, bool>? _accepts;
    private EntityRoom _room;

    void IReservingIndex.Reserve(EntityRoom room)
    {
        _room = room;
        room.Fit(_index);
    }

    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, Func<TKey, TEntity, bool>? accepts = null)
        : base(name, group, getKey)
    {
        _accepts = accepts;
        Activate();
    }

    public int count => _index.Count;

    /// <summary>The entity filed under <paramref name="key"/>, or null.</summary>
    public TEntity? GetEntity(TKey key) => _index.TryGetValue(key, out var entity) ? entity : null;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (_accepts is not null && !_accepts(key, entity)) return;
        if (!_index.TryAdd(key, entity))
        {
            throw new EcsException(
                "Entity for key '" + key + "' already exists!",
                "Only one entity for a primary key is allowed.");
        }

        if (_index.Count == _room.Threshold)
        {
            _room.Fit(_index);
        }

        entity.Retain(this);
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        if (_index.TryGetValue(key, out var filed) && ReferenceEquals(filed, entity))
        {
            _index.Remove(key);
            entity.Release(this);
        }
    }

    protected override void Clear()
    {
        foreach (var entity in _index.Values)
        {
            entity.Release(this);
        }

        _index.Clear();
    }
}
