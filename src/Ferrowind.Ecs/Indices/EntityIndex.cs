/*
 * Keeps a set of group members per key, fed by the group's added and removed events through the
 * base class. The index retains each entity it files, until the entity leaves its set or the index
 * is deactivated.
 */
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;

namespace Ferrowind.Ecs.Indices;

/// <summary>Any number of entities per key.</summary>
public sealed class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey> where TEntity : Entity where TKey : notnull
{
    private static readonly HashSet<TEntity> Empty = new();

    private readonly Dictionary<TKey, HashSet<TEntity>> _index = new();

    public EntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : base(name, group, getKey)
    {
        // Also files entities already in the group, calling the key getter with a null component.
        Activate();
    }

    /// <summary>The entities filed under <paramref name="key"/>; do not change the set.</summary>
    public IReadOnlySet<TEntity> GetEntities(TKey key) => _index.TryGetValue(key, out var set) ? set : Empty;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!_index.TryGetValue(key, out var set))
        {
            set = new HashSet<TEntity>(ReferenceEqualityComparer.Instance);
            _index.Add(key, set);
        }

        // Retains only on a real insertion, because SafeAERC throws when one owner retains twice.
        if (set.Add(entity))
        {
            entity.Retain(this);
        }
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        // An emptied set stays under its key and is refilled if the key returns.
        if (_index.TryGetValue(key, out var set) && set.Remove(entity))
        {
            entity.Release(this);
        }
    }

    protected override void Clear()
    {
        // Release before clearing: these sets record which entities are retained.
        foreach (var set in _index.Values)
        {
            foreach (var entity in set)
            {
                entity.Release(this);
            }
        }

        _index.Clear();
    }
}
