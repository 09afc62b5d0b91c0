using Ferrowind.Game.Framework.Extensions;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Preferences;

/// <summary>
/// Reads a stored array into the record's own list: cleared, then refilled, so stored elements replace the
/// defaults instead of being appended to them.
/// </summary>
internal sealed class ObservableListConverter : JsonConverter<ObservableList<int>>
{
    public override void WriteJson(JsonWriter writer, ObservableList<int>? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartArray();
        foreach (var item in value) writer.WriteValue(item);
        writer.WriteEndArray();
    }

    public override ObservableList<int>? ReadJson(JsonReader reader, Type objectType, ObservableList<int>? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var stored = serializer.Deserialize<List<int>>(reader)
            ?? throw new JsonSerializationException($"A list cannot be null (path {reader.Path}).");
        var list = existingValue ?? new ObservableList<int>();
        list.Clear();
        foreach (var item in stored) list.Add(item);
        return list;
    }
}
