/*
 * Declares number, time span, list element and weighted draws for callers that should not depend
 * on a concrete generator; FrameworkInstaller binds SystemRandom to it, and RandomFactory supplies
 * separately seeded ones.
 */
namespace Ferrowind.Game.Framework.Core;

/// <summary>The random-number service handed to systems and view models.</summary>
public interface IRandom
{
    int Seed { get; }

    int Random(int max);

    int Random(int min, int max);

    float Random(float max);

    float Random(float min, float max);

    long Random(long max);

    long Random(long min, long max);

    T Random<T>(IReadOnlyList<T> collection);

    int RandomByNormalizedWeight(IReadOnlyList<float> weights);

    int RandomByWeight(IReadOnlyList<float> weights);

    int RandomByWeight(IReadOnlyList<float> weights, float weightSum);

    /// <summary>
    /// The result is nullable, so callers must handle getting no element.
    /// </summary>
    T? RandomByWeight<T>(IReadOnlyList<T> elements, Func<T, float> weightOf);

    TimeSpan Random(TimeSpan max);

    TimeSpan Random(TimeSpan min, TimeSpan max);

    T[]? GetRandomSequence<T>(IReadOnlyList<T> sequence, IReadOnlyList<float> weights, int n);
}
