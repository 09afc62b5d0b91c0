/*
 * Makes an asset handle awaitable by supplying the awaiter for it.
 */
using Ferrowind.Engine.Assets;

namespace Ferrowind.Game.Framework.Extensions;

public readonly struct AssetHandleAwaitable<T>(AssetHandle<T> handle) where T : class
{
    public AssetHandleAwaiter<T> GetAwaiter() => new(handle);
}
