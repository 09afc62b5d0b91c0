using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A chest that drops one of its items by weight.</summary>
public sealed class ItemChestSpawnerElement : ChestSpawnerElement
{
    /// <summary>The items it can drop.</summary>
    public ItemType[]? Items;

    /// <summary>One weight per item.</summary>
    public float[]? NormalizedWeights;

    public override MapElementType Type => MapElementType.ItemChestSpawner;
}
