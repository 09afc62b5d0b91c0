using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Profile.Rules;

public static class PlayerDataExtensions
{
    /// <summary>
    /// The best level of the chapter: the stored one for the best chapter; for a later chapter the lowest
    /// int (anything is a new best), for an earlier one the highest (nothing is).
    /// </summary>
    public static int BestLevelByChapter(this PlayerData data, int chapter)
    {
        if (chapter == data.BestChapter) return data.BestLevel;
        return chapter > data.BestChapter ? int.MinValue : int.MaxValue;
    }

    public static bool IsBestRecord(this PlayerData data, int chapter, int level) => data.BestLevelByChapter(chapter) < level;

    public static bool IsBestWaveRecord(this PlayerData data, int level) => data.BestWaveLevel < level;

    /// <summary>Counts one more start; the count stops at the largest int rather than turning negative.</summary>
    public static void CountLaunch(this PlayerData data)
    {
        if (data.LaunchTimes < int.MaxValue) data.LaunchTimes++;
    }
}
