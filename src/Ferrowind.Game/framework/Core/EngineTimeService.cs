using System.Globalization;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Logging;
using R3;

namespace Ferrowind.Game.Framework.Core;

public sealed class EngineTimeService(ILogger logger) : ITimeService
{
    public float DeltaTime => Time.DeltaTime;

    public Observable<long> GetTicker(UpdateRate rate, float ticksPerSecond = 0f)
    {
        var providers = LoopProviders.Current;
        switch (rate)
        {
            case UpdateRate.ON_UPDATE:
                return providers is null ? Observable.Empty<long>() : Counted(Observable.EveryUpdate(providers.Update));
            case UpdateRate.ON_LATE_UPDATE:
                return providers is null ? Observable.Empty<long>() : Counted(Observable.EveryUpdate(providers.LateUpdate));
            case UpdateRate.CUSTOM_RATE_PER_SECOND when ticksPerSecond > 0f:
                var period = TimeSpan.FromSeconds(1.0 / ServableRate(ticksPerSecond));
                return providers is null
                    ? Counted(Observable.Interval(period))
                    : Counted(Observable.Interval(period, providers.Scaled));
            case UpdateRate.CUSTOM_RATE_PER_SECOND:
                logger.Warning(string.Format("cannot create ticker with ticksPerSecond={0}", ticksPerSecond));
                return Observable.Empty<long>();
            default:
                return Observable.Empty<long>();
        }
    }

    /// <summary>The fastest custom ticker: the engine's timers tick at most once a millisecond.</summary>
    public const float MaximumTicksPerSecond = (float)(1.0 / TimerHandle.ShortestPeriod);

    /// <summary>The slowest custom ticker (about one tick in eleven and a half days); slower periods overflow the clock's span.</summary>
    public const float MinimumTicksPerSecond = 1e-6f;

    // Rates outside what the loop's timers can serve tick at the nearest one they can, with a warning.
    private float ServableRate(float ticksPerSecond)
    {
        float rate = Math.Clamp(ticksPerSecond, MinimumTicksPerSecond, MaximumTicksPerSecond);
        if (rate != ticksPerSecond)
            logger.Warning(string.Format(CultureInfo.InvariantCulture, "ticker of {0} ticks per second is out of range; it ticks {1} times per second", ticksPerSecond, rate));
        return rate;
    }

    // Every ticker counts its ticks from 0.
    private static Observable<long> Counted(Observable<Unit> ticks) => ticks.Index().Select(static i => (long)i);
}
