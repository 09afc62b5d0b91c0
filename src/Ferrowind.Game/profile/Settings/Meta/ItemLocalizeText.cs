/*
 * Ties one item type to its localized name and description, and offers the type by name as well.
 */
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

public sealed class ItemLocalizeText
{
    public ItemType ItemType;
    public LocalizeText Name = new();
    public LocalizeText Description = new();

    /// <summary>
    /// Reads and writes go through ItemType, so the name is not stored separately.
    /// </summary>
    [JsonIgnore]
    public string? ItemName { get => ItemType.ToItemName(); set => ItemType = ItemNameText.Parse(value); }

    [JsonIgnore]
    public IReadOnlyList<string> ValidItems => ItemTypeExtensions.ItemNames();
}
