/*
 * Reads DateTime afresh on each access; Time.WallClock falls back to Instance when no loop is
 * current.
 */
namespace Ferrowind.Engine.Timing;

/// <summary>The operating system's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}
