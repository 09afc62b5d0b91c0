/*
 * Loads the preferences once, at construction, into a dictionary that answers every read and takes
 * every change. The setters go through Set, which raises the dirty flag only on a real change, and
 * the deletes raise it when they remove something. Save does nothing while the flag is down, so
 * callers must call it after their changes or those are lost when the process ends. Text and
 * numbers share one key space, so setting either kind replaces the other.
 */
using System.Text;
using System.Text.Json;
using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Device;

/// <summary>
/// Preferences kept in one JSON object in the data folder (text values as strings, numbers as
/// integers). Changes stay in memory until <see cref="Save"/>, which replaces the file atomically.
/// A damaged file is copied aside before the preferences start empty, so nothing is lost unseen.
/// </summary>
public sealed class JsonPlayerPrefs : IPlayerPrefs
{
    public const string FileName = "prefs.json";

    public const string DamagedFileName = "prefs.damaged.json";

    private readonly IDataFolder _folder;
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Volume" and "volume" are two preferences.
    /// </summary>
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// True when a change was made since the last load or save, even if a later change put the old
    /// value back.
    /// </summary>
    private bool _dirty;

    public JsonPlayerPrefs(IDataFolder folder, Action<string>? warn = null)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        Load(warn ?? (message => EngineLog.Warning("device", message)));
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out PrefValue value) && value.IsText ? value.Text! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        // The number is fixed at 0 for text so that record equality in Set depends on the text
        // alone.
        Set(key, new PrefValue(value, 0));
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out PrefValue value) && !value.IsText ? value.Number : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, new PrefValue(null, value));
    }

    /// <summary>
    /// The compound assignment does not short-circuit, so the key is removed even when the flag is
    /// already up.
    /// </summary>
    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        // Counted before clearing; afterwards the count would be 0 and the deletion would never
        // reach the disk.
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public void Save()
    {
        if (!_dirty) return;
        _folder.WriteAllTextAtomically(FileName, Serialize());
        // Lowered only after the write returns, so if it throws, the changes stay pending and a
        // later Save tries again.
        _dirty = false;
    }

    private void Set(string key, PrefValue value)
    {
        // Setting an equal value leaves the flag alone and spares a write. Text "5" and number 5
        // are not equal, so switching kind counts as a change.
        if (_values.TryGetValue(key, out PrefValue old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        // The inner block must end before the buffer is read, because disposing the writer flushes
        // its last bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach ((string key, PrefValue value) in _values)
            {
                if (value.IsText) writer.WriteString(key, value.Text);
                else writer.WriteNumber(key, value.Number);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Load(Action<string> warn)
    {
        if (!_folder.Exists(FileName)) return;
        byte[] bytes = File.ReadAllBytes(_folder.PathOf(FileName));
        try
        {
            // Read as the bytes stand: bytes that are not UTF-8 are damage, never characters replaced by U+FFFD.
            ReadOnlyMemory<byte> json = bytes.AsMemory();
            // The JSON parser rejects a leading byte order mark, so without this step a file saved
            // with one would be treated as damaged.
            if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
            if (!System.Text.Unicode.Utf8.IsValid(json.Span)) throw new JsonException("the text is not UTF-8");
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    // Stored directly rather than through Set, so loading leaves the flag down. If
                    // a name appears twice, the later value wins.
                    _values[property.Name] = new PrefValue(property.Value.GetString()!, 0);
                }
                else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
                {
                    _values[property.Name] = new PrefValue(null, number);
                }
                else
                {
                    // Reached by true, null, nested values, and numbers that do not fit an int,
                    // such as 1.5 or 3000000000. The entry stays in the file until the next Save
                    // that writes.
                    warn($"Preference \"{property.Name}\" in {FileName} is neither text nor a whole number; it is dropped.");
                }
            }
        }
        catch (JsonException e)
        {
            _values.Clear();
            // A byte copy, the last three damaged files kept, so that a second fault does not destroy the first's.
            BackupCopies.Write(_folder.PathOf(DamagedFileName), bytes);
            // The flag stays down here, so the damaged file remains in place until a change is
            // made and saved.
            warn($"{FileName} could not be read ({e.Message}); it was copied to {DamagedFileName} and the preferences start empty.");
        }
    }
}
