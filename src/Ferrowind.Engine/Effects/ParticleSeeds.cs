using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Effects;

/// <summary>
/// Hands each particle system of a loop its own random seed, counting from the loop's start, so a loop's effects
/// play the same however many systems other loops made before.
/// </summary>
internal sealed class ParticleSeeds
{
    private const int First = 0x5EED;

    private int _made;

    /// <summary>The next seed of the current loop (the first seed outside every loop).</summary>
    public static int Next() => GameLoop.Current?.Modules.Get<ParticleSeeds>().Take() ?? First + 1;

    private int Take() => unchecked(First + ++_made);
}
