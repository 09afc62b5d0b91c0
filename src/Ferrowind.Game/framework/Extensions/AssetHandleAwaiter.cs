using System.Runtime.CompilerServices;
using Ferrowind.Engine.Assets;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// Awaits an asset-loading handle. A done handle yields its result whatever the load's outcome;
/// the handle is dropped once the result has been taken.
/// </summary>
public sealed class AssetHandleAwaiter<T> : ICriticalNotifyCompletion where T : class
{
    private AssetHandle<T>? _handle;
    private Action<AssetHandle<T>>? _completed;
    private T? _result;

    public AssetHandleAwaiter(AssetHandle<T> handle)
    {
        if (handle.IsDone)
        {
            Status = AssetAwaitStatus.Succeeded;
            _result = handle.Result;
        }
        else
        {
            _handle = handle;
        }
    }

    public AssetAwaitStatus Status { get; private set; }

    public bool IsCompleted => Status != AssetAwaitStatus.Pending;

    public T? GetResult()
    {
        if (Status == AssetAwaitStatus.Pending)
        {
            if (_handle is not { IsDone: true })
                throw new InvalidOperationException("Not yet completed.");
            Status = AssetAwaitStatus.Succeeded;
        }

        if (_handle is { IsValid: true } handle)
        {
            if (_completed is not null)
            {
                handle.Completed -= _completed;
                _completed = null;
            }
            _result = handle.Result;
            _handle = null;
        }
        return _result;
    }

    public object? GetUntypedResult() => GetResult();

    public void OnCompleted(Action continuation)
    {
        if (_completed is not null)
            throw new InvalidOperationException("continuation is already registered.");
        _completed = _ => continuation();
        if (_handle is { } handle)
            handle.Completed += _completed;
        else
            continuation();
    }

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
