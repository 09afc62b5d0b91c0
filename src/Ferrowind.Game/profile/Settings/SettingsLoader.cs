using Ferrowind.Engine.Assets;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>
/// Reads configuration files from the content folder. Unknown members and values of the wrong kind are
/// errors, so a typo in a data file fails at start-up with the file and field named, not in mid-run.
/// </summary>
public sealed class SettingsLoader : ISettingsSource
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ContractResolver = SettingsContractResolver.Instance,
        TypeNameHandling = TypeNameHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new StringEnumConverter { AllowIntegerValues = false } },
    };

    public SettingsLoader(string contentRoot)
    {
        ContentRoot = contentRoot;
    }

    /// <summary>The content folder beside the executable.</summary>
    public static string DefaultContentRoot => AssetDatabase.DefaultContentRoot;

    public string ContentRoot { get; }

    /// <param name="relativePath">Path under the content folder, e.g. "settings/items.json".</param>
    public T Load<T>(string relativePath)
        where T : class
    {
        var fullPath = Path.Combine(ContentRoot, relativePath);
        string text;
        try
        {
            text = File.ReadAllText(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(relativePath, "(file)", "cannot be read: " + e.Message, e);
        }

        return Parse<T>(relativePath, text);
    }

    /// <summary>Parses and checks <paramref name="text"/> as the asset named <paramref name="asset"/>.</summary>
    public static T Parse<T>(string asset, string text)
        where T : class
    {
        T? value;
        try
        {
            value = JsonConvert.DeserializeObject<T>(text, Settings);
        }
        catch (JsonException e)
        {
            throw new SettingsException(asset, PathOf(e), FirstLine(e.Message), e);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or InvalidCastException or InvalidOperationException)
        {
            // A value the reader took but a member could not: still the file's fault, not the game's.
            throw new SettingsException(asset, "(root)", FirstLine(e.Message), e);
        }

        if (value is null) throw new SettingsException(asset, "(root)", "is empty");
        var check = new SettingsCheck(asset);
        SettingsShape.Check(value, check, SettingsContractResolver.Instance);
        if (value is ISettingsAsset checkable) checkable.Validate(check);
        return value;
    }

    private static string PathOf(JsonException e) => e switch
    {
        JsonSerializationException s when !string.IsNullOrEmpty(s.Path) => s.Path,
        JsonReaderException r when !string.IsNullOrEmpty(r.Path) => r.Path,
        _ => "(root)",
    };

    private static string FirstLine(string message)
    {
        var end = message.IndexOf(". Path", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message;
    }
}
