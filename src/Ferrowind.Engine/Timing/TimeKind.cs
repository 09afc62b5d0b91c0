namespace Ferrowind.Engine.Timing;

/// <summary>Which clock a wait counts on.</summary>
public enum TimeKind
{
    /// <summary>Game time: slowed, sped up and stopped by the time scale.</summary>
    Scaled,

    /// <summary>Real time as the frames see it: goes on while the game is paused.</summary>
    Unscaled,
}
