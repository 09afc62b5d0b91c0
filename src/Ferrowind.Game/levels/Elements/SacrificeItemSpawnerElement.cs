using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>An altar that sells one of its items.</summary>
public sealed class SacrificeItemSpawnerElement : SpawnerElement
{
    /// <summary>Price of the item.</summary>
    public int Price;

    /// <summary>The items it can offer.</summary>
    public ItemType[]? Items;

    /// <summary>One weight per item.</summary>
    public float[]? NormalizedWeights;

    /// <summary>Whether a new offer costs something.</summary>
    public bool PayForRefresh;

    /// <summary>Price of a new offer.</summary>
    public int PriceForRefresh;

    public override MapElementType Type => MapElementType.SacrificeItemSpawner;
}
