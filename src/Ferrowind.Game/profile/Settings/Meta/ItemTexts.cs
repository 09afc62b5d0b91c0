/*
 * Holds the item text records and indexes them by item type, a key that Validate requires to be
 * unique.
 */
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>Item names and descriptions.</summary>
public sealed class ItemTexts : ISettingsAsset
{
    /// <summary>
    /// Stays null until TextMap is first read; replacing Texts after that does not rebuild it.
    /// </summary>
    private Dictionary<ItemType, ItemLocalizeText>? textMap;

    public ItemLocalizeText[] Texts = Array.Empty<ItemLocalizeText>();

    [JsonIgnore]
    public IReadOnlyDictionary<ItemType, ItemLocalizeText> TextMap => textMap ??= Texts.ToDictionary(x => x.ItemType);

    public void Validate(SettingsCheck check) => check.UniqueKeys(nameof(Texts), Texts, x => x.ItemType);
}
