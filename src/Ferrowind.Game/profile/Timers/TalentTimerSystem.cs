using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Profile.Timers;

/// <summary>
/// Wipes all talents once the configured number of local calendar days has passed since the last cooking
/// or reset, checked once a second.
/// </summary>
public sealed class TalentTimerSystem : IInitializeSystem, ITearDownSystem
{
    private readonly TalentData talents;
    private readonly TalentSetting setting;
    private readonly IWallClock clock;
    private readonly TimeProvider timer;
    private IDisposable? subscription;

    /// <param name="preferences">Held so the store exists before the first reset is saved.</param>
    /// <param name="timer">Drives the one-second check; unscaled loop time by default, so a paused game still resets.</param>
    public TalentTimerSystem(TalentData talents, TalentSetting setting, IPlayerPreferences preferences, IWallClock clock, TimeProvider? timer = null)
    {
        this.talents = talents;
        this.setting = setting;
        this.clock = clock;
        this.timer = timer ?? LoopProviders.Current?.Unscaled ?? ObservableSystem.DefaultTimeProvider;
        _ = preferences;
    }

    public void Initialize()
    {
        subscription?.Dispose();
        subscription = Observable.Interval(TimeSpan.FromSeconds(1), timer).Subscribe(_ => Check());
    }

    public void TearDown()
    {
        subscription?.Dispose();
        subscription = null;
    }

    /// <summary>One check of the calendar; the timer calls it once a second.</summary>
    public void Check()
    {
        var now = clock.Now;
        var days = (now.Date - talents.ActivatedTimestamp.Date).Days;
        if (days >= setting.ResetAfterDays) talents.Reset(now);
    }
}
