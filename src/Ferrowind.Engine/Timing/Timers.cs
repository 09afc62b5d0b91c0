using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Timing;

/// <summary>
/// Timers and frame delays on the current loop. Every callback runs on the main thread at the phase named in
/// docs/engine.md; each returns a handle whose disposal cancels it, and an owner ends it when destroyed.
/// </summary>
public static class Timers
{
    /// <summary>Runs once after <paramref name="seconds"/> (in the update phase of the frame whose clock reaches it).</summary>
    public static TimerHandle After(float seconds, Action action, TimeKind kind = TimeKind.Scaled, EngineObject? owner = null) =>
        TimerHandle.Create(GameLoop.RequireCurrent(), kind, owner, action, seconds, 0d);

    /// <summary>
    /// Runs once after <paramref name="seconds"/>, as <see cref="After(float, Action, TimeKind, EngineObject?)"/>, with
    /// the handle kept in <paramref name="slot"/>: a slot whose last timer fired or was cancelled is armed again instead
    /// of making a new handle, so a machine that waits again and again makes one. Cancel through the slot
    /// (<c>slot?.Dispose()</c>) and keep the handle nowhere else: a copy held elsewhere would cancel a later arming.
    /// A slot whose timer is still pending takes a new handle, and the pending one runs on.
    /// </summary>
    public static void After(ref TimerHandle? slot, float seconds, Action action, TimeKind kind = TimeKind.Scaled, EngineObject? owner = null) =>
        TimerHandle.Rearm(ref slot, GameLoop.RequireCurrent(), kind, owner, action, seconds);

    /// <summary>As the overload above, with the delay as a time span (due when R3's timer of that span would be).</summary>
    public static void After(ref TimerHandle? slot, TimeSpan delay, Action action, TimeKind kind = TimeKind.Scaled, EngineObject? owner = null) =>
        TimerHandle.Rearm(ref slot, GameLoop.RequireCurrent(), kind, owner, action, delay.TotalSeconds);

    /// <summary>Runs every <paramref name="period"/> seconds, the first time after <paramref name="firstDelay"/> (the period when not given).</summary>
    public static TimerHandle Every(float period, Action action, TimeKind kind = TimeKind.Scaled, EngineObject? owner = null, float? firstDelay = null)
    {
        if (!(period > 0f)) throw new ArgumentOutOfRangeException(nameof(period), "A periodic timer needs a period longer than zero.");
        return TimerHandle.Create(GameLoop.RequireCurrent(), kind, owner, action, firstDelay ?? period, period);
    }

    /// <summary>Runs after <paramref name="frames"/> per-frame updates, in the update phase (0 or less: at the next update).</summary>
    public static FrameDelay AfterFrames(int frames, Action action, EngineObject? owner = null) =>
        FrameDelay.Start(GameLoop.RequireCurrent(), FramePhase.Update, Math.Max(1, frames), action, owner);

    /// <summary>
    /// Runs at <paramref name="phase"/> after <paramref name="frames"/> frames: 0 means this frame's pass of that phase
    /// if it has not run yet, else the next frame's.
    /// </summary>
    public static FrameDelay AtPhase(FramePhase phase, int frames, Action action, EngineObject? owner = null) =>
        FrameDelay.Start(GameLoop.RequireCurrent(), phase, Math.Max(0, frames), action, owner);

    /// <summary>Runs at this frame's end, after rendering (the next frame's when the end already passed).</summary>
    public static FrameDelay AtEndOfFrame(Action action, EngineObject? owner = null) => AtPhase(FramePhase.EndOfFrame, 0, action, owner);

    /// <summary>Runs after this frame's late updates (the next frame's when they already passed).</summary>
    public static FrameDelay AfterLateUpdate(Action action, EngineObject? owner = null) => AtPhase(FramePhase.PostLateUpdate, 0, action, owner);
}
