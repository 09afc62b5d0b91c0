using Ferrowind.Game.Entities;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>
/// Icon atlases and the item-to-sprite table. Icons are drawn in code, so an atlas is the set of sprite names
/// it holds and a lookup answers the sprite's name.
/// </summary>
public sealed class IconSpriteSetting : ISettingsAsset
{
    private Dictionary<ItemType, string>? nameMap;

    public ItemSpriteName[] ItemSpriteNameList = Array.Empty<ItemSpriteName>();

    [JsonProperty] private string[] _itemIconAtlas = Array.Empty<string>();
    [JsonProperty] private string[] _equipmentIconAtlas = Array.Empty<string>();
    [JsonProperty] private string[] _talentIconAtlas = Array.Empty<string>();
    [JsonProperty] private string[] _dishIconAtlas = Array.Empty<string>();
    [JsonProperty] private string[] _waveLevelIconAtlas = Array.Empty<string>();

    /// <summary>Item → sprite name, built on first use; two entries for one item fail the build.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<ItemType, string> IconSpriteNameMap => nameMap ??= ItemSpriteNameList.ToDictionary(x => x.Item, x => x.SpriteName);

    /// <summary>The first atlas holding the name, searching item, equipment, talent, dish, then wave-level icons.</summary>
    public string? GetIcon(string spriteName)
        => Find(_itemIconAtlas, spriteName) ?? Find(_equipmentIconAtlas, spriteName) ?? Find(_talentIconAtlas, spriteName)
            ?? Find(_dishIconAtlas, spriteName) ?? Find(_waveLevelIconAtlas, spriteName);

    public string? GetIcon(ItemType item)
        => IconSpriteNameMap.TryGetValue(item, out var name) ? Find(_itemIconAtlas, name) : null;

    public string? GetEquipmentIcon(string spriteName) => Find(_equipmentIconAtlas, spriteName);

    public string? GetTalentIcon(string spriteName) => Find(_talentIconAtlas, spriteName);

    public string? GetDishIcon(string spriteName) => Find(_dishIconAtlas, spriteName);

    public string? GetWaveLevelIcon(string spriteName) => Find(_waveLevelIconAtlas, spriteName);

    private static string? Find(string[] atlas, string name) => Array.IndexOf(atlas, name) >= 0 ? name : null;

    public void Validate(SettingsCheck check)
    {
        check.UniqueKeys(nameof(ItemSpriteNameList), ItemSpriteNameList, x => x.Item);
    }
}
