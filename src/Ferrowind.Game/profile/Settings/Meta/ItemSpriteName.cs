/*
 * Supplies one row of the table that IconSpriteSetting turns into its item-to-sprite map, where
 * Item is the key and must be unique.
 */
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

public sealed class ItemSpriteName
{
    public ItemType Item;
    public string SpriteName = "";

    [JsonIgnore]
    public string? itemName
    {
        get => Item.ToItemName();
        set => Item = ItemNameText.Parse(value);
    }

    [JsonIgnore]
    public IReadOnlyList<ItemType> ValidItemNames => ItemTypeExtensions.ItemTypes();
}
