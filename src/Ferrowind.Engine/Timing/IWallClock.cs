namespace Ferrowind.Engine.Timing;

/// <summary>Calendar time: what the device says the date and hour are. Tests replace it to move days forward.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>Local time of the device (kind Local).</summary>
    DateTime Now { get; }
}
