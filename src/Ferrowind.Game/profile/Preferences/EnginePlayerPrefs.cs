using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Game.Profile.Preferences;

/// <summary>
/// Fills each profile record from its stored JSON when made, then writes a record back at most once per
/// frame, in frames in which it changed. No other code loads or saves the records.
/// </summary>
public class EnginePlayerPrefs : IPlayerPreferences, IDisposable
{
    /// <summary>Suffix of the key under which unreadable stored text is kept for inspection.</summary>
    public const string BackupSuffix = ".unreadable";

    private readonly IPlayerPrefs prefs;
    private readonly FrameProvider frames;
    private readonly Action<string> warn;
    private readonly CompositeDisposable subscriptions = new();

    /// <param name="records">Every record, in binding order.</param>
    /// <param name="frames">The frames the records are polled and saved on; R3's default when null.</param>
    /// <param name="warn">Where load failures are reported; the engine log when null.</param>
    public EnginePlayerPrefs(IEnumerable<IAutoSaveLoadData> records, IPlayerPrefs prefs, FrameProvider? frames = null, Action<string>? warn = null)
    {
        this.prefs = prefs;
        this.frames = frames ?? ObservableSystem.DefaultFrameProvider;
        this.warn = warn ?? (message => EngineLog.Warning("game", message));
        foreach (var record in records) Load(record.GetType(), record, FetchKey(record.GetType()));
    }

    /// <summary>The type name up to its first "Data", lower-cased: PlayerData gives "player".</summary>
    public static string FetchKey(Type type)
    {
        var name = type.Name;
        var cut = name.IndexOf("Data", StringComparison.Ordinal);
        return (cut >= 0 ? name[..cut] : name).ToLowerInvariant();
    }

    /// <summary>True when a stored record existed and was read without error.</summary>
    /// <remarks>
    /// Unreadable text is kept under the key plus <see cref="BackupSuffix"/> and the record is put back as it
    /// was before the read (its defaults, or the seed it was bound with), so a half-read record is never used
    /// or written over the stored text. The record goes on saving, so one bad value does not freeze the
    /// player's progress for the rest of the run. <see cref="IAutoSaveLoadData.PostLoad"/> runs in every case.
    /// </remarks>
    protected virtual bool Load(Type type, IAutoSaveLoadData record, string key)
    {
        var loaded = false;
        if (prefs.HasKey(key))
        {
            var text = prefs.GetString(key);
            var defaults = ProfileJson.Serialize(record);
            try
            {
                ProfileJson.Populate(text, record);
                record.PostLoad();
                loaded = true;
            }
            catch (Exception e)
            {
                prefs.SetString(key + BackupSuffix, text);
                prefs.Save();
                ProfileJson.Populate(defaults, record);
                warn($"[Profile] The stored \"{key}\" record could not be read ({e.GetType().Name}: {e.Message}); it was reset to its defaults and its text kept under \"{key}{BackupSuffix}\".");
            }
        }

        if (!loaded) record.PostLoad();
        SubscribeAutosave(record, key);
        return loaded;
    }

    /// <summary>Writes the record's JSON under the key and flushes the preferences to disk.</summary>
    protected virtual void Save(IAutoSaveLoadData record, string key)
    {
        prefs.SetString(key, ProfileJson.Serialize(record));
        prefs.Save();
    }

    public virtual bool ClearAll()
    {
        prefs.DeleteAll();
        prefs.Save();
        return true;
    }

    public virtual void Dispose() => subscriptions.Dispose();

    private void SubscribeAutosave(IAutoSaveLoadData record, string key)
    {
        var changed = false;
        subscriptions.Add(record.OnChanged(frames).Subscribe(
            _ => changed = true,
            _ => { },
            _ => Save(record, key)));
        // Sampled once per frame, so a burst of changes costs one write.
        subscriptions.Add(Observable.EveryUpdate(frames).Subscribe(_ =>
        {
            if (!changed) return;
            changed = false;
            Save(record, key);
        }));
    }
}
