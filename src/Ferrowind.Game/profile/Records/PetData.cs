using R3;

namespace Ferrowind.Game.Profile.Records;

/// <summary>The pet's level and the UTC time up to which its coins have been claimed.</summary>
public sealed class PetData : IAutoSaveLoadData
{
    public PetData()
        : this(DateTime.UtcNow)
    {
    }

    public PetData(DateTime utcNow)
    {
        RewardClaimedTimestamp = utcNow;
    }

    public int Level;
    public DateTime RewardClaimedTimestamp;

    public Observable<Unit> OnChanged(FrameProvider frames) => Observable.Merge(
        ChangeStreams.Poll(this, x => x.Level, frames),
        ChangeStreams.Poll(this, x => x.RewardClaimedTimestamp, frames));

    public void PostLoad()
    {
    }
}
