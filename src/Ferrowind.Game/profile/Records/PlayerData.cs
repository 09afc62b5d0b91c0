/*
 * Keeps the player's progress in a mutable record. The constructor stamps the times, NewProfile
 * adds the configured starting amounts, and stored text is then read over them in place. OnChanged
 * merges the skin list's signals with per-frame polls of scalar fields, so assigning a polled
 * field needs no notification call.
 */
using Ferrowind.Game.Framework.Extensions;
using R3;

namespace Ferrowind.Game.Profile.Records;

/// <summary>The player's currencies, energy, best records and skins.</summary>
public sealed class PlayerData : IAutoSaveLoadData
{
    public PlayerData()
        : this(DateTime.UtcNow)
    {
    }

    /// <param name="utcNow">The moment the record is created; stamps a first profile's time fields.</param>
    public PlayerData(DateTime utcNow)
    {
        EnergyPointRecoverTimestamp = utcNow;
        FirstLaunchTimestamp = utcNow;
        LastLaunchTimestamp = utcNow;
    }

    /// <summary>
    /// Loading clears and refills this same instance, so subscriptions made through OnChanged stay
    /// attached.
    /// </summary>
    public ObservableList<int> Skins { get; } = new(new[] { 0 });

    /// <summary>
    /// Fields are serialized in declaration order after Skins, so moving one reorders the stored
    /// text.
    /// </summary>
    public int Coin;
    public int Diamond;
    public int EnergyPoint;
    public int Meat;
    public int Exp;
    public DateTime EnergyPointRecoverTimestamp;
    public int BestChapter;
    public int BestLevel;
    /// <summary>
    /// Wave levels count from 0, so -1 lies below the first; with 10 levels, Repair accepts -1 to
    /// 9.
    /// </summary>
    public int BestWaveLevel = -1;
    public DateTime FirstLaunchTimestamp;
    public DateTime LastLaunchTimestamp;
    public bool TutorialCompleted;
    public int LaunchTimes;
    public int Skin;
    public int DiamondBagRemainedTimes;

    /// <summary>
    /// The three timestamps are not polled, so changing only one of them raises no signal.
    /// </summary>
    public Observable<Unit> OnChanged(FrameProvider frames) => Observable.Merge(
        ChangeStreams.Of(Skins),
        ChangeStreams.Poll(this, x => x.Coin, frames),
        ChangeStreams.Poll(this, x => x.Diamond, frames),
        ChangeStreams.Poll(this, x => x.EnergyPoint, frames),
        ChangeStreams.Poll(this, x => x.Meat, frames),
        ChangeStreams.Poll(this, x => x.Exp, frames),
        ChangeStreams.Poll(this, x => x.BestChapter, frames),
        ChangeStreams.Poll(this, x => x.BestLevel, frames),
        ChangeStreams.Poll(this, x => x.BestWaveLevel, frames),
        ChangeStreams.Poll(this, x => x.TutorialCompleted, frames),
        ChangeStreams.Poll(this, x => x.LaunchTimes, frames),
        ChangeStreams.Poll(this, x => x.Skin, frames),
        ChangeStreams.Poll(this, x => x.DiamondBagRemainedTimes, frames));

    public void PostLoad()
    {
    }
}
