/*
 * Keeps item weights by hero number and hands them out as item and weight arrays normalized by
 * WeightNormalizer.
 */
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Drops;

/// <summary>Per-hero item weights.</summary>
public sealed class CharacterItemDropTable : ICharacterItemDropTables, ISettingsAsset
{
    /// <summary>
    /// Json.NET fills a private field only because of the attribute.
    /// </summary>
    [JsonProperty] private Dictionary<int, List<ItemDropWeight>> _heroDropTables = new();

    /// <summary>
    /// A hero without a list passes null to Split instead of throwing here.
    /// </summary>
    public (ItemType[] Items, float[] Weights) GetDropTable(int heroCategory)
        => WeightNormalizer.Split(_heroDropTables.GetValueOrDefault(heroCategory), normalize: true);

    public void Validate(SettingsCheck check)
    {
        foreach (var (hero, list) in _heroDropTables)
        {
            check.InRange($"_heroDropTables.{hero}", hero, 5);
            for (var i = 0; i < list.Count; i++) check.AtLeast($"_heroDropTables.{hero}[{i}].Weight", list[i].Weight, 0f);
        }
    }
}
