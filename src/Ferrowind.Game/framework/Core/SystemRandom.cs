using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// <see cref="IRandom"/> over a seeded generator. Weighted draws never change the caller's lists,
/// and a draw over nothing yields index -1 (or the default element) rather than an exception.
/// </summary>
public sealed class SystemRandom : IRandom
{
    private readonly int _seed;
    private readonly Random _random;

    public SystemRandom()
        : this(Environment.TickCount)
    {
    }

    public SystemRandom(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    public int Seed => _seed;

    /// <summary>
    /// A generator of its own, seeded with one draw from the running loop's shared one (which a launch's seed seeds),
    /// for a draw made outside a run's container: a seeded run still draws the same every time.
    /// </summary>
    public static SystemRandom SeededFromLoop() => new(EngineRandom.Range(int.MinValue, int.MaxValue));

    /// <summary>The next uniform real in [0, 1); tests replace it to pin a draw.</summary>
    internal Func<double>? NextUnit { get; set; }

    private double Unit() => NextUnit?.Invoke() ?? _random.NextDouble();

    public int Random(int max) => _random.Next(max);

    public int Random(int min, int max) => _random.Next(min, max);

    public float Random(float max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return Random(0f, max);
    }

    /// <summary>
    /// A real in [min, max), or min when the two are equal. The span is taken in double precision, so the
    /// widest finite range stays finite, and a draw that rounds up to max as a float is taken just below it.
    /// </summary>
    public float Random(float min, float max)
    {
        if (!float.IsFinite(min))
            throw new ArgumentOutOfRangeException(nameof(min), min, "min must be a finite number");
        if (!float.IsFinite(max))
            throw new ArgumentOutOfRangeException(nameof(max), max, "max must be a finite number");
        if (min > max)
            throw new ArgumentOutOfRangeException(nameof(min), min, "min must not exceed max");
        var value = (float)(min + Unit() * ((double)max - min));
        return value < max ? Math.Max(value, min) : max > min ? MathF.BitDecrement(max) : min;
    }

    public long Random(long max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return Random(0L, max);
    }

    /// <summary>
    /// A whole number in [min, max), or min when the two are equal. The span is taken without sign, so the
    /// widest range does not overflow, and a draw that rounds up to the span is taken as its last value.
    /// </summary>
    public long Random(long min, long max)
    {
        if (max < min)
            throw new ArgumentOutOfRangeException(nameof(max), max, "max must not be below min");
        var span = unchecked((ulong)(max - min));
        if (span == 0)
            return min;
        var scaled = Unit() * span;
        var offset = scaled >= span ? span - 1 : Math.Min((ulong)scaled, span - 1);
        return unchecked(min + (long)offset);
    }

    /// <summary>A uniformly drawn element; the default value for an empty collection.</summary>
    public T Random<T>(IReadOnlyList<T> collection) => collection.Count == 0 ? default! : collection[_random.Next(collection.Count)];

    public int RandomByNormalizedWeight(IReadOnlyList<float> weights) => RandomByWeight(weights, 1f);

    /// <summary>An index drawn by weight; -1 when nothing has any weight.</summary>
    public int RandomByWeight(IReadOnlyList<float> weights)
    {
        var sum = Sum(weights);
        return sum > 0f ? RandomByWeight(weights, sum) : -1;
    }

    public int RandomByWeight(IReadOnlyList<float> weights, float weightSum)
    {
        var draw = (float)Unit() * weightSum;
        var running = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (draw <= running)
                return i;
        }
        return weights.Count - 1;
    }

    public T? RandomByWeight<T>(IReadOnlyList<T> elements, Func<T, float> weightOf)
    {
        if (elements.Count == 0)
            return default;
        var weights = new float[elements.Count];
        for (var i = 0; i < weights.Length; i++)
            weights[i] = weightOf(elements[i]);
        var index = RandomByWeight(weights);
        return index < 0 ? default : elements[index];
    }

    public TimeSpan Random(TimeSpan max) => Random(TimeSpan.Zero, max);

    public TimeSpan Random(TimeSpan min, TimeSpan max) => TimeSpan.FromTicks(Random(min.Ticks, max.Ticks));

    /// <summary>
    /// Draws <paramref name="n"/> distinct entries by weight. Works on private copies, so the
    /// caller's sequence and weights come back as they were given.
    /// </summary>
    public T[]? GetRandomSequence<T>(IReadOnlyList<T> sequence, IReadOnlyList<float> weights, int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        if (weights.Count < n)
            return null;
        if (weights.Count == n)
            return sequence.Take(n).ToArray();

        var pool = sequence.ToArray();
        var poolWeights = weights.ToArray();
        var result = new T[n];
        var len = poolWeights.Length;
        for (var i = 0; i < n; i++)
        {
            // Remaining entries all without weight still fill the draw, first come first.
            var index = Math.Max(0, RandomByWeight(new ArraySegment<float>(poolWeights, 0, len)));
            result[i] = pool[index];
            (pool[index], pool[len - 1]) = (pool[len - 1], pool[index]);
            poolWeights[index] = poolWeights[len - 1];
            len--;
        }
        return result;
    }

    /// <summary>Each weight over the weights' sum.</summary>
    public static float[] GetNormalizedWeights(IReadOnlyList<float> weights)
    {
        var sum = Sum(weights);
        var result = new float[weights.Count];
        for (var i = 0; i < result.Length; i++)
            result[i] = weights[i] / sum;
        return result;
    }

    private static float Sum(IReadOnlyList<float> weights)
    {
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
            sum += weights[i];
        return sum;
    }
}
