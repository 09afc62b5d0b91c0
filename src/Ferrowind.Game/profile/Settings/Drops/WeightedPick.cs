namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>
/// Picks an index with probability proportional to its weight: x = uniform [0, 1) × total, the first index at
/// which the running sum reaches x, else the last index.
/// </summary>
public delegate int WeightedPick(IReadOnlyList<float> weights, float total);
