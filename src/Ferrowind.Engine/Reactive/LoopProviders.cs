using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Engine.Reactive;

/// <summary>
/// The R3 frame and time providers of one loop. <see cref="Install"/> makes them R3's process-wide defaults
/// (update frames, scaled time) and sends R3's unhandled errors to the engine log.
/// </summary>
public sealed class LoopProviders
{
    public LoopProviders(GameLoop loop)
    {
        Update = new LoopFrameProvider(loop, FramePhase.Update);
        LateUpdate = new LoopFrameProvider(loop, FramePhase.LateUpdate);
        FixedUpdate = new LoopFrameProvider(loop, FramePhase.FixedUpdate);
        PostLateUpdate = new LoopFrameProvider(loop, FramePhase.PostLateUpdate);
        EndOfFrame = new LoopFrameProvider(loop, FramePhase.EndOfFrame);
        Scaled = new LoopTimeProvider(loop, TimeKind.Scaled);
        Unscaled = new LoopTimeProvider(loop, TimeKind.Unscaled);
    }

    /// <summary>The providers of the current loop, set when a host installs them.</summary>
    public static LoopProviders? Current { get; private set; }

    public LoopFrameProvider Update { get; }

    public LoopFrameProvider LateUpdate { get; }

    public LoopFrameProvider FixedUpdate { get; }

    public LoopFrameProvider PostLateUpdate { get; }

    public LoopFrameProvider EndOfFrame { get; }

    public LoopTimeProvider Scaled { get; }

    public LoopTimeProvider Unscaled { get; }

    public LoopFrameProvider ForPhase(FramePhase phase) => phase switch
    {
        FramePhase.LateUpdate => LateUpdate,
        FramePhase.FixedUpdate => FixedUpdate,
        FramePhase.PostLateUpdate => PostLateUpdate,
        FramePhase.EndOfFrame => EndOfFrame,
        _ => Update,
    };

    private FrameProvider? _previousFrameProvider;
    private TimeProvider? _previousTimeProvider;

    public void Install()
    {
        if (ReferenceEquals(Current, this)) return;
        _previousFrameProvider = ObservableSystem.DefaultFrameProvider;
        _previousTimeProvider = ObservableSystem.DefaultTimeProvider;
        ObservableSystem.DefaultFrameProvider = Update;
        ObservableSystem.DefaultTimeProvider = Scaled;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => EngineLog.Exception("reactive", e));
        Current = this;
    }

    /// <summary>Puts R3's own defaults back, so nothing keeps firing into a loop that stopped.</summary>
    public void Uninstall()
    {
        if (!ReferenceEquals(Current, this)) return;
        if (_previousFrameProvider is not null) ObservableSystem.DefaultFrameProvider = _previousFrameProvider;
        ObservableSystem.DefaultTimeProvider = _previousTimeProvider ?? TimeProvider.System;
        Current = null;
    }
}
