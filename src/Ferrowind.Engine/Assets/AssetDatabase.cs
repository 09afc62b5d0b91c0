using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using R3;

namespace Ferrowind.Engine.Assets;

/// <summary>
/// The assets of one loop by path: templates and other objects made by registered code builders, and data files
/// found under the content folder. Loaded assets are kept until nothing holds them and unused assets are unloaded;
/// with <see cref="KeepReleased"/> set, the last few assets let go stay loaded for a later load to find.
/// </summary>
public sealed class AssetDatabase
{
    private static readonly string[] ContentExtensions = ["", ".json", ".txt", ".bytes"];

    private readonly GameLoop _loop;
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> _loaded = new(StringComparer.Ordinal);
    // Assets whose last hold was released, kept loaded: the most recently released last.
    private readonly List<string> _kept = new();
    private int _keepReleased;

    internal AssetDatabase(GameLoop loop) => _loop = loop;

    /// <summary>The content folder beside the executable, where the game's data files ship.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Folder that data files are looked up in: <see cref="DefaultContentRoot"/> unless set.</summary>
    public string ContentRoot { get; set; } = DefaultContentRoot;

    /// <summary>Assets in memory now.</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>
    /// How many assets whose last hold was released stay loaded (the most recently released ones) for a later load
    /// to take as they are, instead of building them again: the templates of the level before last, say. 0, the
    /// default, unloads an asset as its last hold goes. Kept assets are left by <see cref="UnloadUnusedAssets"/>;
    /// the longest kept one unloads when one more would not fit.
    /// </summary>
    public int KeepReleased
    {
        get => _keepReleased;
        set
        {
            _keepReleased = Math.Max(0, value);
            TrimKept();
        }
    }

    /// <summary>Assets kept loaded after their last hold was released.</summary>
    public int KeptCount => _kept.Count;

    /// <summary>
    /// Registers a template: <paramref name="build"/> fills a fresh, sleeping object (components, children) the first
    /// time the path is loaded; copies made with Instantiate wake as they are placed.
    /// </summary>
    public void RegisterTemplate(string path, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Register<GameObject>(path, () =>
        {
            int slash = path.LastIndexOf('/');
            var template = new GameObject(slash < 0 ? path : path[(slash + 1)..], _loop.Scenes.Staging);
            template.Transform.SetParent(_loop.Scenes.StagingHolder, false);
            build(template);
            ObjectCloner.Prepare(template);
            return template;
        });
    }

    /// <summary>Registers any other asset made in code (a settings record, a material, a clip).</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[path] = factory;
    }

    /// <summary>True when the path names a registered asset or a data file under the content folder.</summary>
    public bool IsValidKey(string? path) =>
        !string.IsNullOrEmpty(path) && (_factories.ContainsKey(path) || FindContentFile(path) is not null);

    public bool IsLoaded(string path) => _loaded.ContainsKey(path);

    /// <summary>Loads at once; null (and a warning) for an unknown path or an asset of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        object? asset = GetOrCreate(path, out Exception? error);
        if (asset is T typed) return typed;
        EngineLog.Warning("engine", asset is null
            ? $"No asset at \"{path}\": {error?.Message}"
            : $"The asset at \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>
    /// Loads at once and holds a reference until released, as a finished asynchronous load does: the handle is done
    /// when this returns (failed for an unknown path or an asset of another type).
    /// </summary>
    public AssetHandle<T> Hold<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(this, key);
        Complete(handle);
        return handle;
    }

    /// <summary>Starts loading; the handle completes at the next update phase and holds a reference until released.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(this, key);
        _loop.GetRunner(FramePhase.Update).Register(new PendingLoad<T>(this, handle));
        return handle;
    }

    /// <summary>Drops a reference taken by an asynchronous load; at zero the asset unloads.</summary>
    public void Release<T>(AssetHandle<T> handle) where T : class
    {
        if (handle.Released) return;
        handle.MarkReleased();
        if (handle.Status != AssetStatus.Succeeded || !_loaded.TryGetValue(handle.Key, out Entry? entry)) return;
        entry.References--;
        if (entry.References > 0) return;
        if (_keepReleased == 0)
        {
            Unload(handle.Key, entry);
            return;
        }
        _kept.Remove(handle.Key);
        _kept.Add(handle.Key);
        TrimKept();
    }

    private void TrimKept()
    {
        while (_kept.Count > _keepReleased)
        {
            string oldest = _kept[0];
            _kept.RemoveAt(0);
            if (_loaded.TryGetValue(oldest, out Entry? entry) && entry.References <= 0) Unload(oldest, entry);
        }
    }

    /// <summary>Unloads every asset nothing holds (and none of the kept ones), at the next update phase.</summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        var operation = new AsyncOperation();
        Timing.Timers.AtPhase(FramePhase.Update, 0, () =>
        {
            UnloadUnusedNow();
            operation.Finish();
        });
        return operation;
    }

    internal void UnloadUnusedNow()
    {
        List<string>? unused = null;
        foreach (KeyValuePair<string, Entry> pair in _loaded)
        {
            if (pair.Value.References <= 0 && !_kept.Contains(pair.Key)) (unused ??= new List<string>()).Add(pair.Key);
        }
        if (unused is null) return;
        foreach (string key in unused) Unload(key, _loaded[key]);
    }

    private void Complete<T>(AssetHandle<T> handle) where T : class
    {
        if (handle.Released) return;
        object? asset = GetOrCreate(handle.Key, out Exception? error);
        if (asset is T typed)
        {
            _loaded[handle.Key].References++;
            if (_kept.Count > 0) _kept.Remove(handle.Key);
            handle.Succeed(typed);
            return;
        }
        handle.Fail(asset is null
            ? new InvalidOperationException($"No asset at \"{handle.Key}\".", error)
            : new InvalidCastException($"The asset at \"{handle.Key}\" is a {asset.GetType().Name}, not a {typeof(T).Name}."));
    }

    private object? GetOrCreate(string path, out Exception? error)
    {
        error = null;
        if (_loaded.TryGetValue(path, out Entry? entry)) return entry.Asset;
        object? asset = null;
        try
        {
            if (_factories.TryGetValue(path, out Func<object>? factory)) asset = factory();
            else if (FindContentFile(path) is { } file) asset = new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        }
        catch (Exception e)
        {
            error = e;
            EngineLog.Exception("engine", e);
            return null;
        }
        if (asset is not null) _loaded[path] = new Entry(asset);
        return asset;
    }

    /// <summary>The data file for a path, never outside the content folder.</summary>
    private string? FindContentFile(string path)
    {
        if (string.IsNullOrEmpty(ContentRoot) || Path.IsPathRooted(path)) return null;
        string root = Path.GetFullPath(ContentRoot);
        string rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        foreach (string extension in ContentExtensions)
        {
            string full = Path.GetFullPath(Path.Combine(root, path + extension));
            if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    private void Unload(string key, Entry entry)
    {
        _loaded.Remove(key);
        _kept.Remove(key);
        if (entry.Asset is GameObject template && !template.IsDestroyed) _loop.Objects.DestroyNow(template);
        else if (entry.Asset is IDisposable disposable) disposable.Dispose();
    }

    private sealed class Entry(object asset)
    {
        public object Asset { get; } = asset;

        public int References { get; set; }
    }

    private sealed class PendingLoad<T>(AssetDatabase database, AssetHandle<T> handle) : IFrameRunnerWorkItem where T : class
    {
        public bool MoveNext(long frameCount)
        {
            database.Complete(handle);
            return false;
        }
    }
}
