using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Tests.Game.Items;

/// <summary>Item tuning assets for tests: the shipped defaults with chosen effect-duration entries and fields.</summary>
internal static class ItemTestSettings
{
    /// <summary>Defaults plus one duration entry per (item, timer flag, seconds).</summary>
    public static ItemSettings Timed(params (ItemType Item, bool IsTimer, float Seconds)[] entries)
    {
        var json = new JObject
        {
            ["_itemAttributes"] = new JArray(entries.Select(e => new JObject
            {
                ["ItemType"] = (int)e.Item,
                ["_isTimer"] = e.IsTimer,
                ["_effectiveDuration"] = e.Seconds,
            })),
        };
        return json.ToObject<ItemSettings>(JsonSerializer.CreateDefault())!;
    }

    /// <summary>Defaults with members set from a JSON object in the asset's own field names.</summary>
    public static ItemSettings With(string json) => JsonConvert.DeserializeObject<ItemSettings>(json)!;
}
