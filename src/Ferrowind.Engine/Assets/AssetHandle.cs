using System.Runtime.CompilerServices;
using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Assets;

/// <summary>
/// A typed asset load in progress or done. It holds one reference on the asset until released; its
/// <see cref="Completed"/> event fires on the main thread, and it can be awaited for the result.
/// </summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly TaskCompletionSource<T?> _completion = new();
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(AssetDatabase database, string key)
    {
        Database = database;
        Key = key;
    }

    public string Key { get; }

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.None;

    /// <summary>False once released; a released handle's result must not be used.</summary>
    public bool IsValid { get; private set; } = true;

    public T? Result { get; private set; }

    public Exception? OperationException { get; private set; }

    public float PercentComplete => IsDone ? 1f : 0f;

    /// <summary>Fires once when the load finishes; a handler added afterwards runs at once.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>The result; faults with the load's error when it failed.</summary>
    public Task<T?> Task => _completion.Task;

    public TaskAwaiter<T?> GetAwaiter() => _completion.Task.GetAwaiter();

    internal AssetDatabase Database { get; }

    internal bool Released => !IsValid;

    /// <summary>Gives the reference back; the asset unloads when nothing else holds it.</summary>
    public void Release() => Database.Release(this);

    internal void MarkReleased() => IsValid = false;

    internal void Succeed(T asset)
    {
        Result = asset;
        Status = AssetStatus.Succeeded;
        Notify();
        _completion.TrySetResult(asset);
    }

    internal void Fail(Exception error)
    {
        OperationException = error;
        Status = AssetStatus.Failed;
        Notify();
        _completion.TrySetException(error);
    }

    private void Notify()
    {
        Action<AssetHandle<T>>? handlers = _completed;
        _completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e);
        }
    }
}
