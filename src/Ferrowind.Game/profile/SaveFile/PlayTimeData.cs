namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>Play time per hero and the durations of completed runs, in ticks.</summary>
public sealed class PlayTimeData
{
    public DictionaryHeroPlayDurarion _heroPlayDurationData = new();
    public List<long> _completeGameDurationDatas = new();
}
