/*
 * Tests entities against three sorted sets of component indices, and acts as a value that can be
 * compared and hashed. The static factories start a matcher from one set; the instance AnyOf and
 * NoneOf build a new one that carries the other two sets over, so chaining leaves the matcher it
 * starts from unchanged. Index lists pass through Distinct before the private constructor hashes
 * them, and Equals and HashOf rely on that ascending, repeat-free order. Component names serve
 * only the text form and take no part in equality.
 */
using Ferrowind.Ecs.Entities;

namespace Ferrowind.Ecs.Matchers;

/// <summary>
/// An immutable matcher. Equal index sets make equal matchers, so a context hands out one group per
/// distinct matcher however often it is asked.
/// </summary>
public sealed class Matcher<TEntity> : IMatcher<TEntity> where TEntity : Entity
{
    private static readonly int[] None = Array.Empty<int>();

    private readonly int _hash;
    private int[]? _indices;

    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, string[]? componentNames)
    {
        allOfIndices = allOf;
        anyOfIndices = anyOf;
        noneOfIndices = noneOf;
        this.componentNames = componentNames;
        // Computed once, so the arrays, which the properties hand out uncopied, must not be
        // written to afterwards. The salts 1, 7 and 13 keep the roles apart, so that AllOf(2) and
        // AnyOf(2) normally hash differently.
        _hash = HashOf(allOf, 1) ^ HashOf(anyOf, 7) ^ HashOf(noneOf, 13);
    }

    public int[] allOfIndices { get; }

    public int[] anyOfIndices { get; }

    public int[] noneOfIndices { get; }

    public string[]? componentNames { get; set; }

    /// <summary>
    /// Built on first use and then kept; an index named in two sets appears once.
    /// </summary>
    public int[] indices => _indices ??= Distinct(allOfIndices.Concat(anyOfIndices).Concat(noneOfIndices));

    public static IMatcher<TEntity> AllOf(params int[] indices) => new Matcher<TEntity>(Distinct(indices), None, None, null);

    public static IMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(Merge(matchers), None, None, NamesOf(matchers));

    public static IMatcher<TEntity> AnyOf(params int[] indices) => new Matcher<TEntity>(None, Distinct(indices), None, null);

    public static IMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(None, Merge(matchers), None, NamesOf(matchers));

    /// <summary>
    /// Explicit because the static AnyOf already has this signature, so it is reached through the
    /// interface. The given set replaces an earlier any-of set rather than joining it.
    /// </summary>
    IMatcher<TEntity> IMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(allOfIndices, Distinct(indices), noneOfIndices, componentNames);

    IMatcher<TEntity> IMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(allOfIndices, Merge(matchers), noneOfIndices, componentNames ?? NamesOf(matchers));

    public IMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(allOfIndices, anyOfIndices, Distinct(indices), componentNames);

    public IMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(allOfIndices, anyOfIndices, Merge(matchers), componentNames ?? NamesOf(matchers));

    /// <summary>
    /// An empty set makes no demand and is skipped; with all three empty, every entity matches.
    /// </summary>
    public bool Matches(TEntity entity) =>
        (allOfIndices.Length == 0 || entity.HasComponents(allOfIndices))
        && (anyOfIndices.Length == 0 || entity.HasAnyComponent(anyOfIndices))
        && (noneOfIndices.Length == 0 || !entity.HasAnyComponent(noneOfIndices));

    /// <summary>
    /// The stored hash is a quick way out; the arrays still decide, because different sets can
    /// share a hash.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Matcher<TEntity> other
        && other._hash == _hash
        && allOfIndices.AsSpan().SequenceEqual(other.allOfIndices)
        && anyOfIndices.AsSpan().SequenceEqual(other.anyOfIndices)
        && noneOfIndices.AsSpan().SequenceEqual(other.noneOfIndices);

    public override int GetHashCode() => _hash;

    public override string ToString()
    {
        var parts = new List<string>();
        if (allOfIndices.Length > 0) parts.Add("AllOf(" + Describe(allOfIndices) + ")");
        if (anyOfIndices.Length > 0) parts.Add("AnyOf(" + Describe(anyOfIndices) + ")");
        if (noneOfIndices.Length > 0) parts.Add("NoneOf(" + Describe(noneOfIndices) + ")");
        return string.Join(".", parts);
    }

    private string Describe(int[] set) =>
        string.Join(", ", set.Select(i => componentNames != null && i < componentNames.Length ? componentNames[i] : i.ToString()));

    /// <summary>
    /// Takes one index from each matcher: AllOf(2) gives 2, while AllOf(1, 2) throws for naming two
    /// indices and AnyOf(2) throws for having no all-of index.
    /// </summary>
    private static int[] Merge(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            if (matcher.indices.Length != 1 || matcher.allOfIndices.Length != 1)
            {
                throw new EcsException(
                    "Cannot build a matcher from " + matcher + "!",
                    "Only matchers over a single component can be combined; use the index lists instead.");
            }
        }

        return Distinct(matchers.Select(m => m.allOfIndices[0]));
    }

    /// <summary>
    /// The first table found serves the whole merged matcher, as Describe looks names up by
    /// component index.
    /// </summary>
    private static string[]? NamesOf(IMatcher<TEntity>[] matchers) =>
        matchers.Select(m => m.componentNames).FirstOrDefault(n => n != null);

    /// <summary>
    /// AllOf(3, 1, 3) and AllOf(1, 3) both store [1, 3], which is what makes them equal.
    /// </summary>
    private static int[] Distinct(IEnumerable<int> indices) => indices.Distinct().OrderBy(i => i).ToArray();

    private static int HashOf(int[] indices, int salt)
    {
        var hash = indices.GetType().GetHashCode() ^ salt;
        foreach (var index in indices)
        {
            hash = hash * 31 + index + salt;
        }

        return hash;
    }
}
