using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>
/// Loads the encrypted save file when it wakes and writes it on request. The file is bound to this device:
/// one written elsewhere, or one that cannot be read, is copied to a backup and replaced by defaults.
/// Callers the container makes take it as a dependency; others find it through <see cref="SceneSingleton{T}.Instance"/>,
/// which the container-made manager answers without a scene search.
/// </summary>
public sealed class GameDataManager : SceneSingleton<GameDataManager>
{
    /// <summary>Suffix of the copy kept of a file that was replaced because it was damaged or foreign.</summary>
    public const string BackupSuffix = ".backup";

    private GameData? _gameData;
    private bool _dataExist;
    private XmlSaver? _xmlSaver;
    private SaveFileSettings? settings;
    private IDataFolder? folder;
    private IApplicationInfo? application;
    private IDeviceIdentity? device;
    private Action<string> warn = message => EngineLog.Warning("game", message);
    private bool awake;
    private bool woken;
    private bool _saveFailing;

    /// <summary>The key of the on-screen notice a save that cannot be written shows.</summary>
    public const string SaveNoticeKey = "save-file";

    /// <summary>Hands the manager its settings, services and holder; a manager already awake loads now.</summary>
    [Inject]
    public void Construct(SaveFileSettings settings, IDataFolder folder, IApplicationInfo application, IDeviceIdentity device)
    {
        this.settings = settings;
        this.folder = folder;
        this.application = application;
        this.device = device;
        _xmlSaver = new XmlSaver(settings) { EnableEncrypt = settings.UsingEncrypt, Warn = message => warn(message) };
        BecomeInstance();
        if (awake) Wake();
    }

    /// <summary>
    /// The holder of the live record; when none is set, a holder on the manager's own object serves, or one
    /// is added there when the manager wakes.
    /// </summary>
    public GameData? Holder
    {
        get => _gameData;
        set
        {
            _gameData = value;
            if (awake && settings is not null) Wake();
        }
    }

    /// <summary>Where load failures are reported; the engine log unless set.</summary>
    public Action<string> Warn
    {
        set => warn = value;
    }

    public string DataFileFullPath => Path.Combine(GetDataPath(), BuildDataFileName());

    public string GetDataPath() => Services().Folder.Path;

    /// <summary>"{product}_save.dat", the product name lower-cased with blanks as "_".</summary>
    public string BuildDataFileName() => DataFileNameFor(Services().Application.ProductName);

    /// <summary>The save file's name for a product: "{product}_save.dat", lower-cased with blanks as "_".</summary>
    public static string DataFileNameFor(string productName) => string.Format("{0}_save.dat", productName.Replace(" ", "_").ToLowerInvariant());

    public T? Data<T>()
        where T : GameSerializableData
        => _gameData?.Data() as T;

    public bool IsFirstRun() => !_dataExist;

    protected override void Awake()
    {
        awake = true;
        if (settings is not null) Wake();
    }

    private void Wake()
    {
        // Without a holder of its own choosing the manager keeps the game's record beside itself.
        _gameData ??= GetComponent<GameData>() ?? GameObject.AddComponent<VornGameData>();
        if (woken) return;
        woken = true;
        Load();
        SetOldPlayer();
    }

    public void Load()
    {
        if (_gameData is null) return;
        var (saver, path) = (Saver(), DataFileFullPath);
        ResetLive();
        if (!File.Exists(path))
        {
            _dataExist = false;
            Save();
            return;
        }

        _dataExist = true;
        string text;
        try
        {
            text = saver.LoadXML(path);
        }
        catch (Exception e)
        {
            Replace(path, $"could not be deciphered ({e.GetType().Name})");
            return;
        }

        try
        {
            if (saver.DeserializeObject(text, _gameData.Data()!.GetType()) is not GameSerializableData loaded)
                throw new InvalidDataException("The save file holds another kind of record.");
            if (loaded.Key == _gameData.Data()!.Key)
            {
                // A record that parses can still lack members or hold arrays of the wrong length.
                if (loaded.FindFault() is { } fault) throw new InvalidDataException(fault);
                var problems = new List<string>();
                loaded.Repair(text, problems);
                _gameData.SetData(loaded);
                if (problems.Count == 0) return;
                // What is sound stays as read; the file as read is kept before the repaired record replaces it.
                var kept = Backup(path);
                warn($"[Save] The save file {Path.GetFileName(path)}: {string.Join("; ", problems)}. The rest was read as stored{(kept ? $"; the file as read was backed up as {Path.GetFileName(path)}{BackupSuffix}" : "")}.");
                if (kept) Save();
                return;
            }

            Replace(path, "belongs to another device");
        }
        catch (Exception e)
        {
            var kept = Backup(path);
            ResetLive();
            try
            {
                _gameData.Data()!.TryToRecoverImportantData(saver, text, false);
                warn($"[Save] The save file {Path.GetFileName(path)} could not be read ({Describe(e)}); what could be recovered was kept and the old file {(kept ? $"backed up as {Path.GetFileName(path)}{BackupSuffix}" : "left in place")}.");
            }
            catch (Exception recoveryError)
            {
                // Not even the owner can be read: start from defaults rather than failing at every start.
                ResetLive();
                warn($"[Save] The save file {Path.GetFileName(path)} is unreadable ({Describe(recoveryError)}); {(kept ? $"it was backed up as {Path.GetFileName(path)}{BackupSuffix} and replaced by defaults" : "the game runs on defaults")}.");
            }

            if (kept) Save();
        }
    }

    // The reader's own words and where it stopped: "There is an error in XML document (1, 523)" plus the cause.
    private static string Describe(Exception e)
        => e.InnerException is { } inner ? $"{e.GetType().Name}: {e.Message} {inner.Message}" : $"{e.GetType().Name}: {e.Message}";

    /// <summary>
    /// Writes the live record; true when it reached the disk. A file that cannot be written (a read-only folder, a
    /// full disk, a folder where the temporary file goes) is an error in the log and a notice on screen; the run goes
    /// on with the record in memory, and the next save that succeeds writes it and takes the notice away.
    /// </summary>
    public bool Save()
    {
        if (_gameData is null) return false;
        var record = _gameData.Data();
        if (record is null) return false;
        if (record is VornSerializableGameData vorn) vorn.ResetPlayTimeData();
        var saver = Saver();
        var path = DataFileFullPath;
        try
        {
            saver.CreateXML(path, saver.SerializeObject(record, record.GetType()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once per failing spell, not at every save that fails again.
            if (!_saveFailing)
                EngineLog.Error("game", $"[Save] The save file {Path.GetFileName(path)} could not be written ({e.GetType().Name}: {e.Message}); the progress is kept in memory and written at the next save that succeeds.");
            _saveFailing = true;
            ScreenNotices.Post(SaveNoticeKey, $"Progress cannot be saved: {Path.GetFileName(path)} could not be written ({e.Message})");
            return false;
        }
        if (_saveFailing)
        {
            _saveFailing = false;
            EngineLog.Info("game", $"[Save] The save file {Path.GetFileName(path)} was written again.");
            ScreenNotices.Withdraw(SaveNoticeKey);
        }
        return true;
    }

    /// <summary>Whether the last save failed to reach the disk.</summary>
    public bool IsSaveFailing => _saveFailing;

    /// <summary>Resets the live record and deletes the file.</summary>
    public void Clean()
    {
        if (_gameData?.Data() is { } record) record.Reset();
        if (File.Exists(DataFileFullPath)) File.Delete(DataFileFullPath);
    }

    public void SetOldPlayer()
    {
        if (Data<VornSerializableGameData>() is { } data && !_dataExist) data.IsOldPlayer = false;
    }

    private void Replace(string path, string reason)
    {
        var kept = Backup(path);
        ResetLive();
        if (!kept) return;
        warn($"[Save] The save file {Path.GetFileName(path)} {reason}; it was backed up as {Path.GetFileName(path)}{BackupSuffix} and replaced by defaults.");
        Save();
    }

    // The last three damaged files are kept (the newest under the backup's name), so a second fault does not
    // destroy the copy of the first. A copy that cannot be made is said, and the damaged file is then not replaced.
    private bool Backup(string path)
    {
        try
        {
            BackupCopies.Copy(path, path + BackupSuffix);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("game", $"[Save] The damaged save file {Path.GetFileName(path)} could not be backed up as {Path.GetFileName(path)}{BackupSuffix} ({e.GetType().Name}: {e.Message}); it is left as it is and the game runs on defaults.");
            return false;
        }
    }

    private void ResetLive()
    {
        var record = _gameData?.Data();
        if (record is null) return;
        record.Reset();
        record.Key = Services().Device.DeviceUniqueIdentifier;
    }

    private XmlSaver Saver() => _xmlSaver ?? throw new InvalidOperationException("The save manager has not been given its settings.");

    private (IDataFolder Folder, IApplicationInfo Application, IDeviceIdentity Device) Services()
        => folder is null || application is null || device is null
            ? throw new InvalidOperationException("The save manager has not been given its services.")
            : (folder, application, device);
}
