namespace Ferrowind.Engine.Timing;

/// <summary>A wall clock that only moves when told to (or when a headless host advances it with each frame).</summary>
public sealed class ManualWallClock : IWallClock
{
    /// <summary>Where headless runs start unless a test sets another time: 1 March 2026, 12:00 UTC.</summary>
    public static readonly DateTime DefaultStart = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private DateTime _utcNow;

    public ManualWallClock()
        : this(DefaultStart)
    {
    }

    public ManualWallClock(DateTime utcNow, TimeSpan utcOffset = default)
    {
        _utcNow = DateTime.SpecifyKind(utcNow.Kind == DateTimeKind.Local ? utcNow.ToUniversalTime() : utcNow, DateTimeKind.Utc);
        UtcOffset = utcOffset;
    }

    /// <summary>Offset of the pretended local time zone from UTC.</summary>
    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow => _utcNow;

    public DateTime Now => DateTime.SpecifyKind(_utcNow + UtcOffset, DateTimeKind.Local);

    /// <summary>Sets the current time; a local time is read with <see cref="UtcOffset"/>.</summary>
    public void Set(DateTime time)
    {
        _utcNow = time.Kind == DateTimeKind.Local
            ? DateTime.SpecifyKind(time - UtcOffset, DateTimeKind.Utc)
            : DateTime.SpecifyKind(time, DateTimeKind.Utc);
    }

    public void Advance(TimeSpan by) => _utcNow += by;
}
