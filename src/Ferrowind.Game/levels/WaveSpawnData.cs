namespace Ferrowind.Game.Levels;

/// <summary>How many waves a guard-defence game has and the seconds between them; nothing builds it yet.</summary>
public sealed class WaveSpawnData
{
    public int WaveCount;

    /// <summary>Seconds between two waves.</summary>
    public int IntervalTime;
}
