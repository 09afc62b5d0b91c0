using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>One drop-table entry; a weight of 0 or less is never drawn.</summary>
public sealed class ItemDrop
{
    public ItemType ItemType;
    public int Weight;

    /// <summary>The item by its catalogue name, as the authoring tools show it.</summary>
    [JsonIgnore]
    public string? ItemName { get => ItemType.ToItemName(); set => ItemType = ItemNameText.Parse(value); }

    [JsonIgnore]
    public IReadOnlyList<string> ValidItems => ItemTypeExtensions.ItemNames();
}
