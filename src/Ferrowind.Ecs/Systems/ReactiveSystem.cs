using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;

namespace Ferrowind.Ecs.Systems;

/// <summary>
/// Collects entities when they trigger (join a group, leave it, or have a named component replaced) and
/// acts on those that still pass the filter at its next execute step, once per entity.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem where TEntity : Entity
{
    private readonly Collector<TEntity> _collector;
    private readonly List<TEntity> _buffer = new();
    private string? _toStringCache;

    protected ReactiveSystem(Context<TEntity> context) => _collector = GetTrigger(context);

    protected ReactiveSystem(Collector<TEntity> collector) => _collector = collector;

    protected abstract Collector<TEntity> GetTrigger(Context<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    /// <summary>Whether it reacts: made active, until deactivated.</summary>
    public bool IsActive => _collector.IsActive;

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        if (_collector.count == 0)
        {
            return;
        }

        foreach (var entity in _collector.collectedEntities)
        {
            if (Filter(entity))
            {
                entity.Retain(this);
                _buffer.Add(entity);
            }
        }

        _collector.ClearCollectedEntities();
        if (_buffer.Count == 0)
        {
            return;
        }

        try
        {
            Execute(_buffer);
        }
        finally
        {
            foreach (var entity in _buffer)
            {
                entity.Release(this);
            }

            _buffer.Clear();
        }
    }

    public override string ToString() => _toStringCache ??= "ReactiveSystem(" + GetType().Name + ")";
}
