using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;

namespace Ferrowind.Ecs.Indices;

/// <summary>
/// Follows a group and files its members under keys. The key getter receives the component whose change
/// is reported (the old one on removal), because the entity may already hold a different one.
/// </summary>
public abstract class AbstractEntityIndex<TEntity, TKey> : IEntityIndex where TEntity : Entity where TKey : notnull
{
    private readonly Group<TEntity> _group;
    private readonly Func<TEntity, IComponent?, TKey> _getKey;
    private readonly GroupChanged<TEntity> _onAdded;
    private readonly GroupChanged<TEntity> _onRemoved;

    protected AbstractEntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
    {
        this.name = name;
        _group = group;
        _getKey = getKey;
        _onAdded = OnEntityAdded;
        _onRemoved = OnEntityRemoved;
    }

    public string name { get; }

    public virtual void Activate()
    {
        _group.OnEntityAdded += _onAdded;
        _group.OnEntityRemoved += _onRemoved;
        foreach (var entity in _group)
        {
            AddEntity(_getKey(entity, null), entity);
        }
    }

    public virtual void Deactivate()
    {
        _group.OnEntityAdded -= _onAdded;
        _group.OnEntityRemoved -= _onRemoved;
        Clear();
    }

    public override string ToString() => name;

    protected abstract void AddEntity(TKey key, TEntity entity);

    protected abstract void RemoveEntity(TKey key, TEntity entity);

    protected abstract void Clear();

    private void OnEntityAdded(Group<TEntity> group, TEntity entity, int index, IComponent component) =>
        AddEntity(_getKey(entity, component), entity);

    private void OnEntityRemoved(Group<TEntity> group, TEntity entity, int index, IComponent component) =>
        RemoveEntity(_getKey(entity, component), entity);
}
