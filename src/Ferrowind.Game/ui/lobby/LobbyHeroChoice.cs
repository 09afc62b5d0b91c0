using Ferrowind.Engine.Device;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The lobby's hero choice, kept for the next run: the profile's hero (<see cref="PlayerData.Skin"/>) becomes the
/// look chosen, which joins the owned looks. Only those two fields of the stored record change, so a profile the
/// game has not made yet keeps every other field at the game's own first values.
/// </summary>
public static class LobbyHeroChoice
{
    public static void Store(IPlayerPrefs prefs, ObjectType look)
    {
        var key = EnginePlayerPrefs.FetchKey(typeof(PlayerData));
        JObject record;
        try
        {
            record = prefs.HasKey(key) ? JObject.Parse(prefs.GetString(key)) : new JObject();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // An unreadable record is the game's to keep aside and reset when it loads; the choice waits for that.
            Engine.Diagnostics.EngineLog.Warning("frontend", $"The stored \"{key}\" record cannot be read; the lobby's hero choice ({look}) was not kept.");
            return;
        }
        var skins = record["Skins"] as JArray ?? new JArray(0);
        if (!skins.Any(s => s.Type == JTokenType.Integer && (int)s == (int)look)) skins.Add((int)look);
        record["Skins"] = skins;
        record["Skin"] = (int)look;
        prefs.SetString(key, record.ToString(Newtonsoft.Json.Formatting.None));
        prefs.Save();
    }
}
