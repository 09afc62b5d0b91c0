namespace Ferrowind.Game.Framework.Tools;

/// <summary>One open cycle of an attempt-related roll.</summary>
public sealed class AttemptData
{
    /// <summary>The cycle's length in attempts.</summary>
    public int Max;

    /// <summary>The attempt that succeeds, 1 to <see cref="Max"/>.</summary>
    public int Desired;

    /// <summary>The number of the attempt just made, from 1.</summary>
    public int Current;
}
