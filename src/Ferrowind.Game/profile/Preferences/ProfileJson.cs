using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Ferrowind.Game.Profile.Preferences;

/// <summary>The JSON text of the profile records: compact, public members only, dates without zone or fraction.</summary>
public static class ProfileJson
{
    /// <summary>Invariant general date-time: 12/31/2025 23:59:59.</summary>
    public const string DateTimeFormat = "MM/dd/yyyy HH:mm:ss";

    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new ProfileContractResolver(),
        Formatting = Formatting.None,
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Auto,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        Converters =
        {
            new ObservableListConverter(),
            new IsoDateTimeConverter { DateTimeFormat = DateTimeFormat, Culture = CultureInfo.InvariantCulture, DateTimeStyles = DateTimeStyles.None },
        },
    };

    public static string Serialize(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>Fills <paramref name="record"/> in place; throws on unreadable or mistyped text.</summary>
    public static void Populate(string text, object record) => JsonConvert.PopulateObject(text, record, Settings);
}
