namespace Ferrowind.Game.Levels;

/// <summary>What a guard-defence game announces before a wave: which wave (1-based) and the seconds left until it comes.</summary>
public sealed class GuardPreWaveSpawnData
{
    public int WaveCount;
    public int Countdown;
}
