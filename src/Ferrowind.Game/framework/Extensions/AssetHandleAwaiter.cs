/*
 * Adapts an engine asset handle to the await pattern: IsCompleted is asked first, OnCompleted
 * registers the continuation while the load is running, and GetResult ends the await. Take alone
 * copies a handle's outcome into Status, _result and _error; it runs in the constructor for a
 * finished handle, otherwise in GetResult. Status therefore stays Pending after the load has ended
 * until GetResult is called.
 */
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Ferrowind.Engine.Assets;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// Awaits an asset-loading handle. A handle that loaded yields its result; a handle whose load failed
/// raises the load's error when the result is taken. The handle is dropped once the result has been taken.
/// </summary>
public sealed class AssetHandleAwaiter<T> : ICriticalNotifyCompletion where T : class
{
    private AssetHandle<T>? _handle;
    private Action<AssetHandle<T>>? _completed;
    private T? _result;
    private Exception? _error;

    public AssetHandleAwaiter(AssetHandle<T> handle)
    {
        if (handle.IsDone)
            Take(handle);
        else
            _handle = handle;
    }

    public AssetAwaitStatus Status { get; private set; }

    public bool IsCompleted => Status != AssetAwaitStatus.Pending;

    public T? GetResult()
    {
        if (Status == AssetAwaitStatus.Pending)
        {
            if (_handle is not { IsDone: true })
                throw new InvalidOperationException("Not yet completed.");
        }

        // Runs once for a handle kept by the constructor; later calls find _handle null and return
        // or rethrow what Take stored.
        if (_handle is { IsValid: true } handle)
        {
            if (_completed is not null)
            {
                handle.Completed -= _completed;
                _completed = null;
            }
            Take(handle);
            _handle = null;
        }
        else if (Status == AssetAwaitStatus.Pending)
        {
            // Reached when the handle is done but no longer valid: the await succeeds with a null
            // result.
            Status = AssetAwaitStatus.Succeeded;
        }

        // Throws the stored exception itself and keeps its recorded stack trace.
        if (_error is not null)
            ExceptionDispatchInfo.Throw(_error);
        return _result;
    }

    public object? GetUntypedResult() => GetResult();

    public void OnCompleted(Action continuation)
    {
        if (_completed is not null)
            throw new InvalidOperationException("continuation is already registered.");
        _completed = _ => continuation();
        // A null _handle means the outcome was already taken, so the continuation runs at once,
        // inside this call.
        if (_handle is { } handle)
            handle.Completed += _completed;
        else
            continuation();
    }

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

    private void Take(AssetHandle<T> handle)
    {
        if (handle.Status == AssetStatus.Failed)
        {
            Status = AssetAwaitStatus.Faulted;
            _error = handle.OperationException
                     ?? new InvalidOperationException($"Loading the asset \"{handle.Key}\" failed.");
        }
        else
        {
            Status = AssetAwaitStatus.Succeeded;
            _result = handle.Result;
        }
    }
}
