using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>The item is offered only while the hero holds fewer copies than the limit.</summary>
public sealed class ItemDropTimesLimitation
{
    public ItemType ItemType;
    public int MaxDropTimesPerRound;

    [JsonIgnore]
    public string? ItemName { get => ItemType.ToItemName(); set => ItemType = ItemNameText.Parse(value); }

    [JsonIgnore]
    public IReadOnlyList<string> ValidItems => ItemTypeExtensions.ItemNames();
}
