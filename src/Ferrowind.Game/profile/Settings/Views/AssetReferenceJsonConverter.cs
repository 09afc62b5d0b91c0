/*
 * Converts between a JSON string and an AssetReference for the members and array items that name
 * this converter in their attributes.
 */
using Ferrowind.Engine.Assets;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Views;

/// <summary>Reads and writes an asset reference as its key; null stays null.</summary>
public sealed class AssetReferenceJsonConverter : JsonConverter<AssetReference?>
{
    /// <summary>
    /// A number, object or other token throws without a path, so SettingsLoader.Parse reports it
    /// under "(root)". Blank keys are not tested here.
    /// </summary>
    public override AssetReference? ReadJson(JsonReader reader, Type objectType, AssetReference? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.String => new AssetReference((string)reader.Value!),
            _ => throw new JsonSerializationException("an asset reference must be a text key or null"),
        };

    public override void WriteJson(JsonWriter writer, AssetReference? value, JsonSerializer serializer)
    {
        if (value is null) writer.WriteNull();
        else writer.WriteValue(value.Key);
    }
}
