using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Loop;

/// <summary>
/// One game loop: the clocks, the scene objects and the phases of a frame. A host creates it, makes it current and
/// calls <see cref="RunFrame"/> once per frame. Per-loop state lives in <see cref="Modules"/> (the engine's own are
/// declared in <see cref="EngineModules"/>); plain callbacks plug into phases with <see cref="AddHook"/>.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? _current;

    private readonly PhaseHooks[] _hooks;
    private readonly FrameRunner[] _runners;
    private bool _disposed;

    public GameLoop(IWallClock? wallClock = null)
    {
        int phases = Enum.GetValues<FramePhase>().Length;
        _hooks = new PhaseHooks[phases];
        _runners = new FrameRunner[phases];
        for (int i = 0; i < phases; i++)
        {
            var phase = (FramePhase)i;
            _hooks[i] = new PhaseHooks();
            _runners[i] = new FrameRunner(phase);
            FrameRunner runner = _runners[i];
            _hooks[i].Add(() => runner.Run(Clock.FrameCount), HookOrder.Waits);
        }
        WallClock = wallClock ?? SystemWallClock.Instance;
        Objects = new ObjectRuntime(this);
        Scenes = new SceneSet(this);
        Assets = new AssetDatabase(this);
        Modules = new LoopModules(this);
        EngineModules.Declare(Modules);
        _hooks[(int)FramePhase.Update].Add(SyncContext.Pump, HookOrder.Waits - 1);
        _hooks[(int)FramePhase.FixedUpdate].Add(Objects.RunFixedUpdate, HookOrder.Components);
        _hooks[(int)FramePhase.Update].Add(Objects.RunUpdate, HookOrder.Components);
        _hooks[(int)FramePhase.LateUpdate].Add(Objects.RunLateUpdate, HookOrder.Components);
        _hooks[(int)FramePhase.EndOfFrame].Add(Objects.FlushDestroyed, HookOrder.DestroyObjects);
    }

    /// <summary>The loop the process runs now, set by the host; null when none runs.</summary>
    public static GameLoop? Current => _current;

    /// <summary>The current loop, or a clear error for code that needs one and runs outside a host.</summary>
    public static GameLoop RequireCurrent() =>
        _current ?? throw new InvalidOperationException("No game loop is running: start a host (HeadlessHost in tests) before creating scene objects or timers.");

    public GameClock Clock { get; } = new();

    public IWallClock WallClock { get; set; }

    /// <summary>Where work posted to the main thread waits for the next update phase.</summary>
    public MainThreadContext SyncContext { get; } = new();

    public SceneSet Scenes { get; }

    /// <summary>Templates, data files and other assets by path.</summary>
    public AssetDatabase Assets { get; }

    internal ObjectRuntime Objects { get; }

    /// <summary>The loop's modules: physics, audio, input and every other per-loop state, by type.</summary>
    public LoopModules Modules { get; }

    /// <summary>The phase running now, or null between frames.</summary>
    public FramePhase? CurrentPhase { get; private set; }

    /// <summary>Raised after each frame, outside every phase.</summary>
    public event Action? FrameEnded;

    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current = this;
    }

    /// <summary>Runs <paramref name="action"/> every frame in <paramref name="phase"/> (every fixed step for the fixed phases); lower orders first, ties in adding order. Dispose the result to remove it.</summary>
    public IDisposable AddHook(FramePhase phase, Action action, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        return _hooks[(int)phase].Add(action, order);
    }

    /// <summary>The queue of work items the phase runs first in each of its passes.</summary>
    public FrameRunner GetRunner(FramePhase phase) => _runners[(int)phase];

    /// <summary>Runs one frame that follows <paramref name="unscaledDelta"/> real seconds after the last.</summary>
    public void RunFrame(float unscaledDelta, double realtimeSinceStartup)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (CurrentPhase is not null) throw new InvalidOperationException("A frame cannot start inside another frame.");
        Clock.BeginFrame(unscaledDelta, realtimeSinceStartup);
        try
        {
            Run(FramePhase.Input);
            while (Clock.TryBeginFixedStep())
            {
                try
                {
                    Objects.FlushStarts();
                    Run(FramePhase.FixedUpdate);
                    Run(FramePhase.PhysicsStep);
                }
                finally
                {
                    Clock.InFixedStep = false;
                }
            }
            Objects.FlushStarts();
            Run(FramePhase.Update);
            Run(FramePhase.LateUpdate);
            Run(FramePhase.PostLateUpdate);
            Run(FramePhase.Render);
            Run(FramePhase.EndOfFrame);
        }
        finally
        {
            CurrentPhase = null;
        }
        FrameEnded?.Invoke();
    }

    private void Run(FramePhase phase)
    {
        CurrentPhase = phase;
        _hooks[(int)phase].Run();
    }

    /// <summary>Destroys every scene object at once and stops being current.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Scenes.DestroyAll();
        Objects.FlushDestroyed();
        for (int i = 0; i < _runners.Length; i++) _runners[i].Clear();
        _disposed = true;
        try
        {
            Modules.Dispose();
        }
        finally
        {
            if (ReferenceEquals(_current, this)) _current = null;
        }
    }
}
