using Ferrowind.Game.Entities.Catalogues;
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
    public IconSprite? GetIcon(string spriteName)
        => Find(IconAtlas.Item, spriteName) ?? Find(IconAtlas.Equipment, spriteName) ?? Find(IconAtlas.Talent, spriteName)
            ?? Find(IconAtlas.Dish, spriteName) ?? Find(IconAtlas.WaveLevel, spriteName);

    /// <summary>The item's sprite, looked up in the item atlas only.</summary>
    public IconSprite? GetIcon(ItemType item)
        => IconSpriteNameMap.TryGetValue(item, out var name) ? Find(IconAtlas.Item, name) : null;

    public IconSprite? GetEquipmentIcon(string spriteName) => Find(IconAtlas.Equipment, spriteName);

    public IconSprite? GetTalentIcon(string spriteName) => Find(IconAtlas.Talent, spriteName);

    public IconSprite? GetDishIcon(string spriteName) => Find(IconAtlas.Dish, spriteName);

    public IconSprite? GetWaveLevelIcon(string spriteName) => Find(IconAtlas.WaveLevel, spriteName);

    private IconSprite? Find(IconAtlas atlas, string name)
    {
        var names = atlas switch
        {
            IconAtlas.Item => _itemIconAtlas,
            IconAtlas.Equipment => _equipmentIconAtlas,
            IconAtlas.Talent => _talentIconAtlas,
            IconAtlas.Dish => _dishIconAtlas,
            _ => _waveLevelIconAtlas,
        };
        return Array.IndexOf(names, name) >= 0 ? new IconSprite(atlas, name) : null;
    }

    public void Validate(SettingsCheck check)
    {
        check.UniqueKeys(nameof(ItemSpriteNameList), ItemSpriteNameList, x => x.Item);
    }
}
