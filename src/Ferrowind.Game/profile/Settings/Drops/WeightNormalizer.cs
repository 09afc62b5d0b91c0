/*
 * Turns a list of weighted items into two arrays matched by index, optionally scaling the weights
 * to sum to 1. A null or empty list gives two empty arrays.
 */
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Drops;

internal static class WeightNormalizer
{
    /// <summary>Items in list order with their weights, divided by their sum when <paramref name="normalize"/>.</summary>
    public static (ItemType[] Items, float[] Weights) Split(IReadOnlyList<ItemDropWeight>? list, bool normalize)
    {
        if (list is null || list.Count == 0) return (Array.Empty<ItemType>(), Array.Empty<float>());
        var sum = 0f;
        foreach (var entry in list) sum += entry.Weight;
        // Stops before the division below could use a sum near 0; this applies without normalising
        // too.
        if (Mathf.Approximately(sum, 0f)) return (Array.Empty<ItemType>(), Array.Empty<float>());
        var items = new ItemType[list.Count];
        var weights = new float[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            items[i] = list[i].Item;
            // Weights 1 and 3 become 0.25 and 0.75 when normalised.
            weights[i] = normalize ? list[i].Weight / sum : list[i].Weight;
        }

        return (items, weights);
    }
}
