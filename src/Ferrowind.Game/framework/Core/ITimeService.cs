using R3;

namespace Ferrowind.Game.Framework.Core;

/// <summary>Frame time and tickers for systems and view models.</summary>
public interface ITimeService
{
    /// <summary>Seconds of the current frame, scaled by the engine's time scale.</summary>
    float DeltaTime { get; }

    /// <summary>A stream of tick counts at the given rate.</summary>
    Observable<long> GetTicker(UpdateRate rate, float ticksPerSecond = 0f);
}
