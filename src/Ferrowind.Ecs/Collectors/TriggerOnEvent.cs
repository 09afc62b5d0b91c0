using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Ecs.Collectors;

/// <summary>A matcher paired with the group event that should trigger a reactive system.</summary>
public readonly struct TriggerOnEvent<TEntity> where TEntity : Entity
{
    public TriggerOnEvent(IMatcher<TEntity> matcher, GroupEvent groupEvent)
    {
        this.matcher = matcher;
        this.groupEvent = groupEvent;
    }

    public readonly IMatcher<TEntity> matcher;
    public readonly GroupEvent groupEvent;
}
