using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Hosting;

/// <summary>
/// Owns a game loop and makes it the process's current one: R3's defaults point at its providers and the main
/// thread's synchronisation context is its queue. Only one host runs at a time; disposing it tears everything down.
/// </summary>
public abstract class GameHost : IDisposable
{
    private static GameHost? _current;
    private readonly SynchronizationContext? _previousContext;
    private readonly List<IDisposable> _backendHooks = new();
    private int _targetFrameRate = 60;
    private bool _disposed;

    protected GameHost(IHostBackend? backend, IWallClock wallClock)
    {
        if (_current is not null && !_current._disposed)
            throw new InvalidOperationException("Another host is still running; dispose it before starting a new one.");
        Backend = backend;
        Loop = new GameLoop(wallClock);
        Loop.MakeCurrent();
        Providers = new LoopProviders(Loop);
        Providers.Install();
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Loop.SyncContext);
        TaskForgetting.LogUnobservedFailures();
        _current = this;
        if (backend is not null)
        {
            _backendHooks.Add(Loop.AddHook(FramePhase.Input, backend.SampleInput, HookOrder.Waits - 10));
            _backendHooks.Add(Loop.AddHook(FramePhase.Render, backend.Render, HookOrder.Components));
            backend.Start(Loop);
            backend.SetTargetFrameRate(_targetFrameRate);
        }
    }

    /// <summary>The host running now, or null.</summary>
    public static GameHost? Current => _current is { _disposed: false } ? _current : null;

    public GameLoop Loop { get; }

    public LoopProviders Providers { get; }

    public IHostBackend? Backend { get; }

    public GameClock Clock => Loop.Clock;

    /// <summary>Frames per second the host aims for (0 or less: as fast as possible). A headless host ignores it.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            Backend?.SetTargetFrameRate(value);
        }
    }

    /// <summary>True once something asked the host to stop (a window closing, <see cref="RequestQuit"/>).</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (IDisposable hook in _backendHooks) hook.Dispose();
        try
        {
            Loop.Dispose();
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e);
        }
        Backend?.Dispose();
        Providers.Uninstall();
        if (ReferenceEquals(SynchronizationContext.Current, Loop.SyncContext)) SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (ReferenceEquals(_current, this)) _current = null;
        GC.SuppressFinalize(this);
    }
}
