namespace Ferrowind.Game.Profile.Settings.Drops;

public static class WeightedPicks
{
    /// <summary>The weighted walk over a uniform source of [0, 1).</summary>
    public static WeightedPick FromUniform(Func<float> uniform01) => (weights, total) =>
    {
        var x = uniform01() * total;
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum >= x) return i;
        }

        return weights.Count - 1;
    };
}
