namespace Ferrowind.Engine.Assets;

/// <summary>A key to an asset that a record or component holds, loaded and released on demand.</summary>
public class AssetReference
{
    private Action? _release;
    private Func<object?>? _result;

    public AssetReference()
    {
    }

    public AssetReference(string key) => Key = key;

    /// <summary>The asset's path.</summary>
    public string Key { get; set; } = string.Empty;

    /// <summary>The loaded asset while a finished load made through this reference is held, else null.</summary>
    public object? Asset => _result?.Invoke();

    /// <summary>True while a load made through this reference is held.</summary>
    public bool IsValid() => _release is not null;

    public bool RuntimeKeyIsValid() => AssetLoader.IsValidKey(Key);

    /// <summary>Loads the asset; loading again before releasing is an error, as the first load's reference would leak.</summary>
    public AssetHandle<T> LoadAssetAsync<T>() where T : class
    {
        if (IsValid()) throw new InvalidOperationException($"The asset \"{Key}\" is already loaded through this reference; release it first.");
        AssetHandle<T> handle = AssetLoader.LoadAssetAsync<T>(Key);
        _release = handle.Release;
        _result = () => handle is { IsValid: true, Status: AssetStatus.Succeeded } ? handle.Result : null;
        return handle;
    }

    /// <summary>Releases the load made through this reference.</summary>
    public void ReleaseAsset()
    {
        Action? release = _release;
        _release = null;
        _result = null;
        release?.Invoke();
    }

    public override string ToString() => Key;
}
