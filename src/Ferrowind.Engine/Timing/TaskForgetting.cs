using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Timing;

/// <summary>Starting work that nobody awaits without losing its failures.</summary>
public static class TaskForgetting
{
    /// <summary>
    /// Lets <paramref name="task"/> run on without awaiting it: a failure is written to the engine log with its stack
    /// (once per exception), a cancellation is taken as a normal end. Use it for fire-and-forget work such as fades,
    /// spawns and asset loads: <c>FadeOutAsync().Forget(this);</c>
    /// </summary>
    public static void Forget(this Task task, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task, context);
            return;
        }
        task.ContinueWith(static (t, c) => Report(t, c), context, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, object? context)
    {
        // Reading the exception marks it observed, so the unobserved-failure log does not write it a second time.
        if (task.Exception is { } failure) Log(failure, context);
    }

    private static void Log(AggregateException failure, object? context)
    {
        foreach (Exception e in failure.Flatten().InnerExceptions)
            EngineLog.Write(LogLevel.Exception, "engine", $"A task nobody awaited failed: {e.Message}", e, context);
    }

    /// <summary>
    /// Sends failures of tasks that were never awaited nor forgotten through <see cref="Forget"/> to the engine log
    /// when the runtime finds them (as the failed task is collected). Hosts install it; calling it again does nothing.
    /// </summary>
    public static void LogUnobservedFailures()
    {
        if (Interlocked.Exchange(ref s_unobservedLogged, 1) == 1) return;
        TaskScheduler.UnobservedTaskException += static (_, args) =>
        {
            Log(args.Exception, null);
            args.SetObserved();
        };
    }

    private static int s_unobservedLogged;
}
