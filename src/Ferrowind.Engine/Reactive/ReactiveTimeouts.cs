using R3;

namespace Ferrowind.Engine.Reactive;

/// <summary>Time-outs for streams that answer a request: a login, a payment, an advert.</summary>
public static class ReactiveTimeouts
{
    /// <summary>
    /// Fails with <paramref name="error"/> when <paramref name="dueTime"/> passes after the subscription, or after the
    /// previous value, without a new one. Counts real time on the current loop unless another clock is given, so a
    /// paused game still gives up on a service that never answers; the failure arrives on the main thread.
    /// </summary>
    public static Observable<T> TimeoutWhenSilent<T>(this Observable<T> source, TimeSpan dueTime, Func<Exception>? error = null, TimeProvider? timeProvider = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        TimeProvider time = timeProvider ?? LoopProviders.Current?.Unscaled ?? TimeProvider.System;
        return new SilenceTimeout<T>(source, dueTime, error ?? (() => new TimeoutException($"No answer within {dueTime.TotalSeconds} s.")), time);
    }
}
