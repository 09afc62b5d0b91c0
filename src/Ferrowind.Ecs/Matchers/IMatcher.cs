using Ferrowind.Ecs.Entities;

namespace Ferrowind.Ecs.Matchers;

/// <summary>Decides which entities belong to a group: all of, any of and none of sets of component indices.</summary>
public interface IMatcher<TEntity> where TEntity : Entity
{
    /// <summary>Every index the matcher names, ascending.</summary>
    int[] indices { get; }

    int[] allOfIndices { get; }

    int[] anyOfIndices { get; }

    int[] noneOfIndices { get; }

    /// <summary>Names used only when the matcher is shown as text.</summary>
    string[]? componentNames { get; set; }

    bool Matches(TEntity entity);

    /// <summary>A new matcher that also needs at least one of <paramref name="indices"/>.</summary>
    IMatcher<TEntity> AnyOf(params int[] indices);

    IMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers);

    /// <summary>A new matcher that also refuses entities with any of <paramref name="indices"/>.</summary>
    IMatcher<TEntity> NoneOf(params int[] indices);

    IMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}
