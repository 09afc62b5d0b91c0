/*
 * Pairs a matcher with a GroupEvent as a plain value; nothing is subscribed until a collector is
 * built from the resulting trigger.
 */
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Ecs.Collectors;

/// <summary>Reads as a sentence at the trigger site: <c>CoreMatcher.Hero.Added()</c>.</summary>
public static class TriggerOnEventMatcherExtensions
{
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.Removed);

    /// <summary>
    /// An entity that enters and then leaves between two clears is collected once.
    /// </summary>
    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.AddedOrRemoved);
}
