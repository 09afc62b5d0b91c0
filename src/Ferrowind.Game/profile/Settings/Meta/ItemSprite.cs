using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>An item with its resolved icon; the icon table itself stores sprite names (<see cref="ItemSpriteName"/>).</summary>
public readonly record struct ItemSprite(ItemType Item, IconSprite? Sprite);
