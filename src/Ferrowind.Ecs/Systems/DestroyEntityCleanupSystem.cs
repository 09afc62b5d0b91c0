using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Ecs.Systems;

/// <summary>
/// Cleanup step that destroys every entity holding one component. It works on a copy of the group taken
/// when the step starts, so destroying never disturbs the walk, and the copy is reused.
/// </summary>
public abstract class DestroyEntityCleanupSystem<TEntity> : ICleanupSystem where TEntity : Entity
{
    private readonly Group<TEntity> _group;
    private readonly List<TEntity> _buffer = new();

    protected DestroyEntityCleanupSystem(Context<TEntity> context, IMatcher<TEntity> matcher) => _group = context.GetGroup(matcher);

    public void Cleanup()
    {
        foreach (var entity in _group.GetEntities(_buffer))
        {
            entity.Destroy();
        }

        _buffer.Clear();
    }
}
