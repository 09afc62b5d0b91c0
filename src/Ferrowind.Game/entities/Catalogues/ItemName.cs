namespace Ferrowind.Game.Entities;

/// <summary>An item kind paired with its display name.</summary>
public readonly record struct ItemName(ItemType Item, string Name);
