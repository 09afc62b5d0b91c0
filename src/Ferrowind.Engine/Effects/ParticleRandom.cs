namespace Ferrowind.Engine.Effects;

/// <summary>
/// A particle system's own small random source (xorshift), seeded once: it draws the same values for the same seed
/// and weighs a few bytes, where a seeded <see cref="Random"/> carries a table of 56 numbers.
/// </summary>
internal sealed class ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed)
    {
        // Spread the seed's bits (successive seeds differ little) and keep the state away from zero.
        var mixed = (uint)seed * 0x9E3779B9u;
        mixed ^= mixed >> 16;
        mixed *= 0x85EBCA6Bu;
        mixed ^= mixed >> 13;
        _state = mixed == 0 ? 0x6D2B79F5u : mixed;
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextSingle()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
