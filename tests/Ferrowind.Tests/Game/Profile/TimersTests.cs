/*
 * Tests the energy and talent timers of the profile against clocks the test sets. Each test places
 * a stamp relative to the clock, runs the system and checks the stamp as well as the value,
 * because the next calculation starts from that stamp. Energy is recovered by calling Execute;
 * talents are reset either by calling Check or by the ticks of a HeadlessHost between Initialize
 * and TearDown.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Profile.Timers;

namespace Ferrowind.Tests.Game.Profile;

[Collection(EngineCollection.Name)]
public class TimersTests
{
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The interval is 30 minutes and the maximum 20. From 5, 95 minutes hold three intervals:
    /// energy 8, stamp moved by 90, five minutes kept for later. From 19 the same three would give
    /// 22, so energy stops at 20 and the stamp jumps to now. A value of 25 is cut to 20 once an
    /// interval has passed, but not after 29 minutes. With -1 the stamp lies in the future and
    /// nothing changes.
    /// </summary>
    [Theory]
    [InlineData(5, 95, 8, 90)]
    [InlineData(19, 95, 20, 95)]
    [InlineData(25, 31, 20, 31)]
    [InlineData(25, 29, 25, 0)]
    [InlineData(5, -1, 5, 0)]
    [InlineData(20, 30, 20, 30)]
    // Reaching the maximum exactly is no clamp: the stamp advances by whole intervals, the rest keeps counting.
    [InlineData(19, 45, 20, 30)]
    public void EnergyComesBackPerIntervalUpToTheMaximum(int energy, int minutesAgo, int expected, int stampMovesMinutes)
    {
        var stamp = Now.AddMinutes(-minutesAgo);
        var player = new PlayerData(stamp) { EnergyPoint = energy };
        var system = new EnergyRecoverSystem(player, new GameSettingR { MaxEnergyPoint = 20, EnergyPointRecoverTimeInMinutes = 30f }, new ManualWallClock(Now));

        system.Execute();

        Assert.Equal(expected, player.EnergyPoint);
        Assert.Equal(stamp.AddMinutes(stampMovesMinutes), player.EnergyPointRecoverTimestamp);
    }

    /// <summary>
    /// 0.00002 minutes is 1.2 ms, rounded to 1 ms, so about 6.4e13 intervals have passed since the
    /// year 1. That does not fit an int, and adding any gain to int.MaxValue would wrap as well;
    /// both rows must end at the maximum.
    /// </summary>
    [Theory]
    [InlineData(5, 0.00002f)]
    [InlineData(int.MaxValue, 0.00002f)]
    public void AStampFromTheStartOfTimeNeitherWrapsNorThrows(int energy, float minutes)
    {
        var player = new PlayerData(DateTime.MinValue) { EnergyPoint = energy };

        new EnergyRecoverSystem(player, new GameSettingR { MaxEnergyPoint = 20, EnergyPointRecoverTimeInMinutes = minutes }, new ManualWallClock(Now)).Execute();

        Assert.Equal(20, player.EnergyPoint);
        Assert.Equal(Now, player.EnergyPointRecoverTimestamp);
    }

    [Fact]
    public void AnUncheckedZeroIntervalRecoversNothing()
    {
        // The settings below leave the interval at zero, which parsing would refuse. Five hours
        // then bring no energy, and no division by zero either.
        var player = new PlayerData(Now.AddHours(-5)) { EnergyPoint = 1 };

        new EnergyRecoverSystem(player, new GameSettingR { MaxEnergyPoint = 20 }, new ManualWallClock(Now)).Execute();

        Assert.Equal(1, player.EnergyPoint);
    }

    [Fact]
    public void TheRecoveryIntervalIsRoundedToWholeMilliseconds()
    {
        // 0.00001 minutes is 0.6 ms; rounding up to 1 ms keeps the interval from becoming zero.
        Assert.Equal(TimeSpan.FromMilliseconds(1), EnergyRecoverSystem.RecoveryInterval(0.00001f));
        Assert.Equal(TimeSpan.FromMinutes(12), EnergyRecoverSystem.RecoveryInterval(12f));
    }

    [Fact]
    public void TalentsResetAtTheFirstCheckAfterLocalMidnight()
    {
        // UTC+9: 23:59 local is 14:59 UTC, whatever zone the machine running the test is in.
        var clock = new ManualWallClock(new DateTime(2026, 3, 1, 14, 59, 0, DateTimeKind.Utc), TimeSpan.FromHours(9));
        var talents = new TalentData();
        talents.SetLevel(2, 1);
        talents.SetTimes(2, 3);
        talents.UnlockedTimes = 4;
        talents.ActivatedTimestamp = clock.Now;
        var system = new TalentTimerSystem(talents, new TalentSetting { ResetAfterDays = 1 }, new NoPreferences(), clock);

        // Now 23:59:59 local. The next second reaches midnight and resets, one minute after
        // activation, so ResetAfterDays counts calendar days and not spans of 24 hours.
        clock.Advance(TimeSpan.FromSeconds(59));
        system.Check();
        Assert.Equal(4, talents.UnlockedTimes);

        clock.Advance(TimeSpan.FromSeconds(1));
        system.Check();
        Assert.Equal(0, talents.UnlockedTimes);
        Assert.Empty(talents.ActivatedTalentLevelList);
        Assert.Empty(talents.ActivatedTalentTimesList);
        Assert.Equal(clock.Now, talents.ActivatedTimestamp);
    }

    [Fact]
    public void AFreshProfileIsResetByTheFirstTickOneSecondAfterStart()
    {
        using var host = new HeadlessHost();
        var talents = new TalentData();
        var system = new TalentTimerSystem(talents, new TalentSetting(), new NoPreferences(), host.WallClock, host.Providers.Unscaled);
        system.Initialize();

        // The first check is due after one second: 0.9 s is too early, and the further 0.2 s
        // passes it. The stamp of a new profile is DateTime.MinValue, so that check resets at
        // once.
        host.RunFor(0.9f);
        Assert.Equal(DateTime.MinValue, talents.ActivatedTimestamp);
        host.RunFor(0.2f);
        Assert.Equal(host.WallClock.Now.Date, talents.ActivatedTimestamp.Date);

        system.TearDown();
        // Puts the stamp back to where a check would reset it; two more seconds without a change
        // show that TearDown stopped the ticks.
        talents.ActivatedTimestamp = DateTime.MinValue;
        host.RunFor(2f);
        Assert.Equal(DateTime.MinValue, talents.ActivatedTimestamp);
    }

    private sealed class NoPreferences : IPlayerPreferences
    {
        public bool ClearAll() => true;
    }
}
