using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// A task the scene runs before a run starts (a fade, an intro): the run waits until the task's stream
/// completes. <see cref="NewTask"/> begins one and raises <see cref="OnStart"/>; whatever the scene hangs on it
/// calls <see cref="StopTask"/> when the task is done.
/// </summary>
public class StartGameTask : Behaviour
{
    private Subject<Unit>? _task;

    /// <summary>Raised as each task begins; may have no listener.</summary>
    public InterfaceEvent OnStart { get; } = new();

    public bool IsRunning => _task is not null;

    /// <summary>Begins a new task (an earlier one is dropped without completing) and returns its stream.</summary>
    public Observable<Unit> NewTask()
    {
        var task = new Subject<Unit>();
        _task = task;
        OnStart.Invoke();
        return task;
    }

    /// <summary>Ends the task in progress with one event and completion; nothing without one.</summary>
    public void StopTask()
    {
        if (_task is not { } task)
            return;
        _task = null;
        task.OnNext(Unit.Default);
        task.OnCompleted();
        task.Dispose();
    }
}
