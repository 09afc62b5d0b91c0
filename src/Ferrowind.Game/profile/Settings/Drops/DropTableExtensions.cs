using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>Draw functions over drop tables that honour the hero's copy limits.</summary>
public static class DropTableExtensions
{
    /// <summary>
    /// An entry is valid with a positive weight and, when its item is limited, fewer copies than the limit; a
    /// missing entry never is.
    /// </summary>
    public static Func<ItemDrop?, bool> IsValidDropFunc(IReadOnlyDictionary<ItemType, int> limits, Func<ItemType, int> countOf)
        => drop => drop is not null && drop.Weight > 0 && (!limits.TryGetValue(drop.ItemType, out var limit) || countOf(drop.ItemType) < limit);

    /// <summary>One item by weight among the valid entries; <see cref="ItemType.Invalid"/> when none is valid.</summary>
    public static Func<IEnumerable<ItemDrop>, ItemType> CreateSingleDropFunc(IRandom random, IReadOnlyDictionary<ItemType, int> limits, Func<ItemType, int> countOf)
        => CreateSingleDropFunc(random.RandomByWeight, limits, countOf);

    /// <summary>Up to <c>count</c> distinct entries by weight, in draw order.</summary>
    public static Func<IEnumerable<ItemDrop>, int, IReadOnlyList<ItemType>> CreateDropFunc(IRandom random, IReadOnlyDictionary<ItemType, int> limits, Func<ItemType, int> countOf)
        => CreateDropFunc(random.RandomByWeight, limits, countOf);

    /// <summary>One item by weight among the valid entries; <see cref="ItemType.Invalid"/> when none is valid.</summary>
    public static Func<IEnumerable<ItemDrop>, ItemType> CreateSingleDropFunc(WeightedPick pick, IReadOnlyDictionary<ItemType, int> limits, Func<ItemType, int> countOf)
    {
        var isValid = IsValidDropFunc(limits, countOf);
        return table =>
        {
            var valid = table.Where(isValid).ToList();
            if (valid.Count == 0) return ItemType.Invalid;
            // Float total: a sum of many large integer weights cannot wrap.
            var weights = new float[valid.Count];
            var total = 0f;
            for (var i = 0; i < valid.Count; i++)
            {
                weights[i] = valid[i].Weight;
                total += weights[i];
            }

            return valid[Clamp(pick(weights, total), valid.Count)].ItemType;
        };
    }

    /// <summary>Up to <c>count</c> distinct entries by weight, in draw order; fewer when fewer entries are valid.</summary>
    public static Func<IEnumerable<ItemDrop>, int, IReadOnlyList<ItemType>> CreateDropFunc(WeightedPick pick, IReadOnlyDictionary<ItemType, int> limits, Func<ItemType, int> countOf)
    {
        var isValid = IsValidDropFunc(limits, countOf);
        return (table, count) =>
        {
            var valid = table.Where(isValid).ToList();
            // 64 bits: eighteen weights of a billion would wrap a 32-bit total and always pick the first entry.
            var remaining = 0L;
            foreach (var drop in valid) remaining += drop.Weight;
            var n = Math.Min(Math.Max(count, 0), valid.Count);
            var result = new ItemType[n];
            for (var i = 0; i < n; i++)
            {
                var weights = new float[valid.Count - i];
                for (var j = 0; j < weights.Length; j++) weights[j] = valid[i + j].Weight;
                var k = Clamp(pick(weights, remaining), weights.Length);
                (valid[i], valid[i + k]) = (valid[i + k], valid[i]);
                remaining -= valid[i].Weight;
                result[i] = valid[i].ItemType;
            }

            return result;
        };
    }

    private static int Clamp(int index, int count) => Math.Clamp(index, 0, count - 1);
}
