namespace Ferrowind.Game.Levels;

/// <summary>Wave time: seconds taken to whole milliseconds, halves away from zero.</summary>
public static class WaveTime
{
    public static TimeSpan FromSeconds(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
}
