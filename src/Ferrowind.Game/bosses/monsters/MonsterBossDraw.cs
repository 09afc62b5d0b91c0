using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Bosses.Monsters;

/// <summary>The weighted draws of the monster-framework bosses.</summary>
public static class MonsterBossDraw
{
    /// <summary>
    /// A boss's own generator, seeded from the engine's shared one (which a launch's seed seeds): a seeded run
    /// draws the same attacks every time, and a boss that never draws takes nothing from the shared sequence.
    /// </summary>
    public static IRandom NewRandom() => SystemRandom.SeededFromLoop();

    /// <summary>
    /// An index among the first <paramref name="count"/> weights: a uniform draw over the sum picks the first whose
    /// running total exceeds it, index 0 when none does (weight beyond <paramref name="count"/> entries). With no
    /// weight at all, each of the <paramref name="count"/> indices is as likely, or index 0 when
    /// <paramref name="uniformWithoutWeights"/> is false.
    /// </summary>
    public static int ByWeight(IRandom random, float[] weights, int count, bool uniformWithoutWeights = true)
    {
        var sum = 0f;
        foreach (var w in weights)
            sum += w;
        if (sum <= 0f)
            return uniformWithoutWeights ? random.Random(count) : 0;
        var r = random.Random(0f, sum);
        var total = 0f;
        for (var i = 0; i < count && i < weights.Length; i++)
        {
            total += weights[i];
            if (r < total)
                return i;
        }
        return 0;
    }
}
