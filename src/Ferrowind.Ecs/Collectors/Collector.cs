using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;

namespace Ferrowind.Ecs.Collectors;

/// <summary>
/// Gathers the entities that one or more groups reported, until cleared. Because a group reports a
/// replacement inside a member as removed and added, an added trigger also fires on every replace of a
/// component that its matcher names. Collected entities are retained so they are not recycled meanwhile.
/// </summary>
public sealed class Collector<TEntity> where TEntity : Entity
{
    private readonly HashSet<TEntity> _collectedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly Group<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly GroupChanged<TEntity> _addEntity;

    public Collector(Group<TEntity> group, GroupEvent groupEvent)
        : this(new[] { group }, new[] { groupEvent })
    {
    }

    public Collector(Group<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
        {
            throw new EcsException(
                "Unbalanced count with groups (" + groups.Length + ") and group events (" + groupEvents.Length + ").",
                "Group and group events count must be equal.");
        }

        _groups = groups;
        _groupEvents = groupEvents;
        _addEntity = AddEntity;
        Activate();
    }

    public HashSet<TEntity> collectedEntities => _collectedEntities;

    /// <summary>Whether it collects (from its making until <see cref="Deactivate"/>, and again after <see cref="Activate"/>).</summary>
    public bool IsActive { get; private set; }

    public int count => _collectedEntities.Count;

    public void Activate()
    {
        IsActive = true;
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            switch (_groupEvents[i])
            {
                case GroupEvent.Added:
                    group.OnEntityAdded -= _addEntity;
                    group.OnEntityAdded += _addEntity;
                    break;
                case GroupEvent.Removed:
                    group.OnEntityRemoved -= _addEntity;
                    group.OnEntityRemoved += _addEntity;
                    break;
                case GroupEvent.AddedOrRemoved:
                    group.OnEntityAdded -= _addEntity;
                    group.OnEntityAdded += _addEntity;
                    group.OnEntityRemoved -= _addEntity;
                    group.OnEntityRemoved += _addEntity;
                    break;
            }
        }
    }

    /// <summary>Stops collecting and drops what was collected.</summary>
    public void Deactivate()
    {
        IsActive = false;
        foreach (var group in _groups)
        {
            group.OnEntityAdded -= _addEntity;
            group.OnEntityRemoved -= _addEntity;
        }

        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        foreach (var entity in _collectedEntities)
        {
            entity.Release(this);
        }

        _collectedEntities.Clear();
    }

    public override string ToString() => "Collector(" + string.Join(", ", _groups.Select(g => g.ToString())) + ")";

    private void AddEntity(Group<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (_collectedEntities.Add(entity))
        {
            entity.Retain(this);
        }
    }
}
