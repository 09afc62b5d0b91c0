namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>An item kind paired with its display name.</summary>
public readonly record struct ItemName(ItemType Item, string Name);
