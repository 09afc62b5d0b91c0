namespace Ferrowind.Engine.Loop;

/// <summary>Hands work from other threads (device and library callbacks) to the loop's main thread.</summary>
public static class MainThread
{
    /// <summary>True on the thread running the current loop (false when none runs).</summary>
    public static bool IsCurrent => GameLoop.Current?.SyncContext.IsMainThread ?? false;

    /// <summary>Queues <paramref name="action"/> for the start of the next update phase; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        GameLoop.RequireCurrent().SyncContext.Post(static state => ((Action)state!)(), action);
    }
}
