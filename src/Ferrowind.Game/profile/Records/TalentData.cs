using Ferrowind.Game.Framework.Extensions;
using R3;

namespace Ferrowind.Game.Profile.Records;

/// <summary>Talent levels and runs left, by talent id (level -1 = not active).</summary>
public sealed class TalentData : IAutoSaveLoadData
{
    public ObservableList<int> ActivatedTalentLevelList { get; } = new();

    public ObservableList<int> ActivatedTalentTimesList { get; } = new();

    public int UnlockedTimes;

    /// <summary>Local time of the last cooking or reset.</summary>
    public DateTime ActivatedTimestamp = DateTime.MinValue;

    public Observable<Unit> OnChanged(FrameProvider frames) => Observable.Merge(
        ChangeStreams.Of(ActivatedTalentLevelList),
        ChangeStreams.Of(ActivatedTalentTimesList),
        ChangeStreams.Poll(this, x => x.UnlockedTimes, frames));

    /// <summary>Stored lists of unequal length are padded so they stay parallel.</summary>
    public void PostLoad()
    {
        var n = Math.Max(ActivatedTalentLevelList.Count, ActivatedTalentTimesList.Count);
        while (ActivatedTalentLevelList.Count < n) ActivatedTalentLevelList.Add(-1);
        while (ActivatedTalentTimesList.Count < n) ActivatedTalentTimesList.Add(0);
    }
}
