using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Reactive;

/// <summary>
/// A time provider on a game loop's scaled or unscaled clock. Its timers fire on the main thread in the update phase,
/// so R3's timers, intervals and delays never run on pool threads.
/// </summary>
public sealed class LoopTimeProvider : TimeProvider
{
    private const long Frequency = TimeSpan.TicksPerSecond;
    private readonly GameLoop _loop;

    public LoopTimeProvider(GameLoop loop, TimeKind kind)
    {
        _loop = loop;
        Kind = kind;
    }

    public TimeKind Kind { get; }

    public override long TimestampFrequency => Frequency;

    public override long GetTimestamp()
    {
        double seconds = _loop.Clock.Now(Kind);
        return (long)(seconds * Frequency);
    }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(_loop.WallClock.UtcNow, DateTimeKind.Utc));

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        TimerHandle timer = TimerHandle.Create(_loop, Kind, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }
}
