using System.Runtime.CompilerServices;

namespace Ferrowind.Engine.Scenes;

/// <summary>
/// Progress of a load or unload that takes a few frames. <see cref="Completed"/> fires on the main thread; the
/// operation can be awaited. A scene load waits at 0.9 while <see cref="AllowSceneActivation"/> is off.
/// </summary>
public class AsyncOperation
{
    private readonly TaskCompletionSource _completion = new();
    private Action<AsyncOperation>? _completed;

    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress { get; protected internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Lets a finished scene load replace the loaded scenes; while off, it stops at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Higher first when several operations wait; kept for callers that set it.</summary>
    public int Priority { get; set; }

    /// <summary>Fires once when done; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public Task Task => _completion.Task;

    public TaskAwaiter GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Finish()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        Action<AsyncOperation>? handlers = _completed;
        _completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Diagnostics.EngineLog.Exception("engine", e);
        }
        _completion.TrySetResult();
    }
}
