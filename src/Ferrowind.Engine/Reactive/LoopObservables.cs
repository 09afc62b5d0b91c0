using R3;

namespace Ferrowind.Engine.Reactive;

/// <summary>Reactive ticks and timers of the current host's loop for the phases and clocks R3's defaults do not cover.</summary>
public static class LoopObservables
{
    private static LoopProviders Providers =>
        LoopProviders.Current ?? throw new InvalidOperationException("No host is running, so there is no loop to tick on.");

    /// <summary>Once per fixed step, at its start: before the components' fixed-step callbacks and the physics step.</summary>
    public static Observable<Unit> EveryFixedUpdate() => Observable.EveryUpdate(Providers.FixedUpdate);

    /// <summary>Once per frame, at the start of the late-update phase.</summary>
    public static Observable<Unit> EveryLateUpdate() => Observable.EveryUpdate(Providers.LateUpdate);

    /// <summary>Once per frame, after all late updates.</summary>
    public static Observable<Unit> EveryPostLateUpdate() => Observable.EveryUpdate(Providers.PostLateUpdate);

    /// <summary>Once per frame, at the end of the frame.</summary>
    public static Observable<Unit> EveryEndOfFrame() => Observable.EveryUpdate(Providers.EndOfFrame);

    /// <summary>One signal after a real-time delay that pausing does not stop.</summary>
    public static Observable<Unit> TimerUnscaled(TimeSpan dueTime) => Observable.Timer(dueTime, Providers.Unscaled);

    /// <summary>Signals every period of real time, paused or not.</summary>
    public static Observable<Unit> IntervalUnscaled(TimeSpan period) => Observable.Interval(period, Providers.Unscaled);
}
