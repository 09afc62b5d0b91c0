/*
 * Pairs an item with its weight and gives the pair an identity based on the item alone. The
 * instance methods, the comparer methods and the operators all follow that one rule, so they must
 * change together.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>An item with a float weight; two entries are equal when their items are, whatever the weights.</summary>
public struct ItemDropWeight : IEquatable<ItemDropWeight>, IEqualityComparer<ItemDropWeight>
{
    public ItemType Item;
    public float Weight;

    public ItemDropWeight(ItemType item, float weight)
    {
        Item = item;
        Weight = weight;
    }

    public readonly bool Equals(ItemDropWeight other) => Item == other.Item;

    public override readonly bool Equals(object? obj) => obj is ItemDropWeight other && Equals(other);

    /// <summary>
    /// Hashes just the item, since equal values must share a hash: (A, 1) and (A, 5) count as one
    /// set entry.
    /// </summary>
    public override readonly int GetHashCode() => Item.GetHashCode();

    public readonly bool Equals(ItemDropWeight x, ItemDropWeight y) => x.Item == y.Item;

    public readonly int GetHashCode(ItemDropWeight obj) => obj.Item.GetHashCode();

    public static bool operator ==(ItemDropWeight left, ItemDropWeight right) => left.Equals(right);

    public static bool operator !=(ItemDropWeight left, ItemDropWeight right) => !left.Equals(right);
}
