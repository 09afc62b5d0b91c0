using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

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

    /// <summary>The member names a record of <paramref name="type"/> is written with, in stored order.</summary>
    public static IReadOnlyList<string> MemberNames(Type type) =>
        ((JsonObjectContract)Settings.ContractResolver!.ResolveContract(type)).Properties
            .Where(p => p.Readable && !p.Ignored).Select(p => p.PropertyName!).ToArray();

    /// <summary>The names of the stored text's members, in their order (the text must be one JSON object).</summary>
    public static IReadOnlyList<string> StoredNames(string text) =>
        JObject.Parse(text, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Ignore })
            .Properties().Select(p => p.Name).ToArray();

    /// <summary>Fills <paramref name="record"/> in place; throws on unreadable or mistyped text.</summary>
    public static void Populate(string text, object record) => JsonConvert.PopulateObject(text, record, Settings);
}
