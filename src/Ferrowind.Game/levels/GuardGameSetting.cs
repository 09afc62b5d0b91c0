namespace Ferrowind.Game.Levels;

/// <summary>
/// The timing of a guard-defence game: a countdown before the first wave, then each wave's interval and the heroes'
/// revive time, all in whole seconds. The mode's flow (ready, pre-wave and start messages) would read it.
/// </summary>
public sealed class GuardGameSetting
{
    /// <summary>One wave's timing.</summary>
    public sealed class WaveSetting
    {
        /// <summary>Seconds from this wave's start to the next one's.</summary>
        public int IntervalTime;

        /// <summary>Seconds a fallen hero waits to revive during this wave.</summary>
        public int ReviveTime;
    }

    public WaveSetting[] WaveSettings = [];

    /// <summary>Seconds of countdown before the first wave.</summary>
    public int StartCountdownTime;
}
