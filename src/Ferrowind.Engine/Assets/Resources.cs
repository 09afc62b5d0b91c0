using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Scenes;

namespace Ferrowind.Engine.Assets;

/// <summary>Synchronous loads by resource path from the current loop's assets.</summary>
public static class Resources
{
    private static AssetDatabase Database => GameLoop.RequireCurrent().Assets;

    /// <summary>The asset at the path, or null (with a warning) when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => Database.Load<T>(path);

    /// <summary>Unloads the assets no asynchronous load holds, at the next update phase.</summary>
    public static AsyncOperation UnloadUnusedAssets() => Database.UnloadUnusedAssets();
}
