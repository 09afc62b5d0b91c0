using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;

namespace Ferrowind.Ecs.Indices;

/// <summary>At most one entity per key: filing a second entity under a key in use is an error.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey> where TEntity : Entity where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _index = new();

    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : base(name, group, getKey)
    {
        Activate();
    }

    public int count => _index.Count;

    /// <summary>The entity filed under <paramref name="key"/>, or null.</summary>
    public TEntity? GetEntity(TKey key) => _index.TryGetValue(key, out var entity) ? entity : null;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!_index.TryAdd(key, entity))
        {
            throw new EcsException(
                "Entity for key '" + key + "' already exists!",
                "Only one entity for a primary key is allowed.");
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
