using Ferrowind.Engine.Assets;

namespace Ferrowind.Game.Framework.Extensions;

public static class AssetReferenceExtensions
{
    /// <summary>Lets asynchronous code await an asset load.</summary>
    public static AssetHandleAwaitable<T> ToAsyncTask<T>(this AssetHandle<T> handle) where T : class => new(handle);
}
