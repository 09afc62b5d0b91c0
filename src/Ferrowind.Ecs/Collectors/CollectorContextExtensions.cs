/*
 * Builds collectors from a context and triggers: each trigger's matcher becomes a group of the
 * context, paired by position with its event. The form for a single matcher wraps it with Added()
 * and calls the other.
 */
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Ecs.Collectors;

public static class CollectorContextExtensions
{
    /// <summary>A collector over the context's group for <paramref name="matcher"/>, triggered on entry.</summary>
    public static Collector<TEntity> CreateCollector<TEntity>(this Context<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : Entity =>
        context.CreateCollector(matcher.Added());

    public static Collector<TEntity> CreateCollector<TEntity>(this Context<TEntity> context, params TriggerOnEvent<TEntity>[] triggers)
        where TEntity : Entity
    {
        var groups = new Group<TEntity>[triggers.Length];
        var groupEvents = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            groups[i] = context.GetGroup(triggers[i].matcher);
            groupEvents[i] = triggers[i].groupEvent;
        }

        // The constructor subscribes but does not scan the groups, so entities already in them are
        // not collected until a later event.
        return new Collector<TEntity>(groups, groupEvents);
    }
}
