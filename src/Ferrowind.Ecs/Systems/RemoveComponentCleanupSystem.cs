using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Ecs.Systems;

/// <summary>
/// Cleanup step that removes one component from every entity holding it. It works on a copy of the
/// group taken when the step starts, so removing never disturbs the walk, and the copy is reused.
/// </summary>
public abstract class RemoveComponentCleanupSystem<TEntity> : ICleanupSystem where TEntity : Entity
{
    private readonly Group<TEntity> _group;
    private readonly List<TEntity> _buffer = new();
    private readonly int _index;

    protected RemoveComponentCleanupSystem(Context<TEntity> context, IMatcher<TEntity> matcher)
    {
        if (matcher.indices.Length != 1)
        {
            throw new EcsException("Cannot clean up " + matcher + "!", "A cleanup system removes exactly one component.");
        }

        _index = matcher.indices[0];
        _group = context.GetGroup(matcher);
    }

    public void Cleanup()
    {
        foreach (var entity in _group.GetEntities(_buffer))
        {
            entity.RemoveComponent(_index);
        }

        _buffer.Clear();
    }
}
