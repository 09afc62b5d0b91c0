using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ferrowind.Engine.Assets;

/// <summary>Reads the simulation layers' JSON data files (camelCase or any case, comments and trailing commas allowed,
/// enums by name, unknown members refused); faults become <see cref="InvalidDataException"/> naming the file.</summary>
internal static class JsonDataFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt member would otherwise be dropped without a word and its field keep the default.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Read<T>(string path) where T : class
    {
        T? data;
        try
        {
            data = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        return data ?? throw new InvalidDataException($"{path}: empty");
    }
}
