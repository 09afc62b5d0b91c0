using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Assets;

/// <summary>Asynchronous, reference-counted loads by key from the current loop's assets.</summary>
public static class AssetLoader
{
    private static AssetDatabase Database => GameLoop.RequireCurrent().Assets;

    public static AssetHandle<T> LoadAssetAsync<T>(string key) where T : class => Database.LoadAssetAsync<T>(key);

    /// <summary>Loads at once, holding a reference until the handle is released.</summary>
    public static AssetHandle<T> Hold<T>(string key) where T : class => Database.Hold<T>(key);

    public static void Release<T>(AssetHandle<T> handle) where T : class => handle.Release();

    public static bool IsValidKey(string? key) => Database.IsValidKey(key);
}
