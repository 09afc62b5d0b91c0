using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Game.Profile.Preferences;

/// <summary>
/// Fills each profile record from its stored JSON when made, then writes a record back at most once per
/// frame, in frames in which it changed, and once more when disposed if it holds a change not yet written (one
/// made in the frame its scene ends). No other code loads or saves the records.
/// </summary>
public class EnginePlayerPrefs : IPlayerPreferences, IDisposable
{
    /// <summary>Suffix of the key under which unreadable stored text is kept for inspection.</summary>
    public const string BackupSuffix = ".unreadable";

    /// <summary>The copy of the preferences file, byte for byte as it was read, kept when a record of it needed a warning.</summary>
    public const string FileCopyName = "prefs.as-read.json";

    private readonly IPlayerPrefs prefs;
    private readonly FrameProvider frames;
    private readonly Action<string> warn;
    private readonly ProfileRecordChecks? checks;
    private readonly IDataFolder? folder;
    private readonly CompositeDisposable subscriptions = new();
    // Each record with the text last read or written under its key, to tell an unwritten change at the end.
    private readonly List<(IAutoSaveLoadData Record, string Key, string Written)> written = new();
    private bool fileCopied;

    /// <param name="records">Every record, in binding order.</param>
    /// <param name="frames">The frames the records are polled and saved on; R3's default when null.</param>
    /// <param name="warn">Where load failures are reported; the engine log when null.</param>
    /// <param name="checks">The domains of the records' values; none are checked when null.</param>
    /// <param name="folder">Where the preferences file lies, so that a copy of it is kept before a record that needed a warning is written over; no copy when null.</param>
    public EnginePlayerPrefs(IEnumerable<IAutoSaveLoadData> records, IPlayerPrefs prefs, FrameProvider? frames = null, Action<string>? warn = null,
        ProfileRecordChecks? checks = null, IDataFolder? folder = null)
    {
        this.prefs = prefs;
        this.frames = frames ?? ObservableSystem.DefaultFrameProvider;
        this.warn = warn ?? (message => EngineLog.Warning("game", message));
        this.checks = checks;
        this.folder = folder;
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
                KeepFileCopy();
                prefs.SetString(key + BackupSuffix, text);
                prefs.Save();
                ProfileJson.Populate(defaults, record);
                warn($"[Profile] The stored \"{key}\" record could not be read ({e.GetType().Name}: {e.Message}); it was reset to its defaults and its text kept under \"{key}{BackupSuffix}\".");
            }

            if (loaded && Problems(type, record, text, defaults) is { Count: > 0 } problems)
            {
                // What is sound stays as stored; the rest took its default. The record is written back repaired.
                KeepFileCopy();
                prefs.SetString(key + BackupSuffix, text);
                prefs.Save();
                warn($"[Profile] The stored \"{key}\" record: {string.Join("; ", problems)}. The rest was read as stored, and its text kept under \"{key}{BackupSuffix}\"{(folder is null ? "" : $" and the file as read in {FileCopyName}")}.");
            }
        }

        if (!loaded) record.PostLoad();
        SubscribeAutosave(record, key);
        return loaded;
    }

    // Members the text holds that the record has not (a damaged name), members it lacks (an older file, or a name
    // damaged away), and values outside their domain, which the checks put back to their defaults.
    private List<string> Problems(Type type, IAutoSaveLoadData record, string text, string defaults)
    {
        var problems = new List<string>();
        var members = ProfileJson.MemberNames(type);
        var stored = ProfileJson.StoredNames(text);
        foreach (var name in stored)
            if (!members.Contains(name)) problems.Add($"\"{name}\" is no member of the record; ignored");
        foreach (var name in members)
            if (!stored.Contains(name)) problems.Add($"{name} is missing; it keeps its default");
        if (checks is not null)
        {
            var fresh = (IAutoSaveLoadData)Activator.CreateInstance(type)!;
            ProfileJson.Populate(defaults, fresh);
            checks.Repair(record, fresh, problems);
        }
        return problems;
    }

    // Once per start, before anything is written over it: the whole file, byte for byte, the last three kept.
    private void KeepFileCopy()
    {
        if (fileCopied || folder is null || !folder.Exists(JsonPlayerPrefs.FileName)) return;
        fileCopied = true;
        try
        {
            BackupCopies.Copy(folder.PathOf(JsonPlayerPrefs.FileName), folder.PathOf(FileCopyName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"[Profile] The preferences file could not be copied to {FileCopyName} ({e.Message}).");
        }
    }

    /// <summary>Writes the record's JSON under the key and flushes the preferences to disk.</summary>
    protected virtual void Save(IAutoSaveLoadData record, string key)
    {
        var text = ProfileJson.Serialize(record);
        prefs.SetString(key, text);
        prefs.Save();
        Remember(record, key, text);
    }

    public virtual bool ClearAll()
    {
        prefs.DeleteAll();
        prefs.Save();
        return true;
    }

    /// <summary>Stops the autosave; a record changed since it was last read or written is written first.</summary>
    public virtual void Dispose()
    {
        subscriptions.Dispose();
        foreach (var (record, key, text) in written.ToArray())
            if (ProfileJson.Serialize(record) != text) Save(record, key);
    }

    private void Remember(IAutoSaveLoadData record, string key, string text)
    {
        var at = written.FindIndex(w => ReferenceEquals(w.Record, record));
        if (at >= 0) written[at] = (record, key, text);
        else written.Add((record, key, text));
    }

    private void SubscribeAutosave(IAutoSaveLoadData record, string key)
    {
        Remember(record, key, ProfileJson.Serialize(record));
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
