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
                return providers is null ? Observable.Empty<long>() : Observable.EveryUpdate(providers.Update).Index().Select(static i => (long)i);
            case UpdateRate.ON_LATE_UPDATE:
                return providers is null ? Observable.Empty<long>() : Observable.EveryUpdate(providers.LateUpdate).Index().Select(static i => (long)i);
            case UpdateRate.CUSTOM_RATE_PER_SECOND when ticksPerSecond > 0f:
                var period = TimeSpan.FromSeconds(1.0 / ticksPerSecond);
                return providers is null
                    ? Observable.Interval(period).Index().Select(static i => (long)i)
                    : Observable.Interval(period, providers.Scaled).Index().Select(static i => (long)i);
            case UpdateRate.CUSTOM_RATE_PER_SECOND:
                logger.Warning(string.Format("cannot create ticker with ticksPerSecond={0}", ticksPerSecond));
                return Observable.Empty<long>();
            default:
                return Observable.Empty<long>();
        }
    }
}
