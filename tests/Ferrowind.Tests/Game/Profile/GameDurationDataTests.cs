/*
 * Tests GameDurationData, which measures the play time of a run from wall-clock times and game
 * messages. The constructor freezes the clock at 10:00 UTC and adds the tracker to a game object;
 * At then moves the clock to a given minute, delivers one message and steps the host. A run begins
 * with a HeroCreate message for the main hero, built by Hero, so tests post that first. Expected
 * durations are sums of the unpaused stretches between the minutes passed to At.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Tests.Engine.Device;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Profile;

[Collection(EngineCollection.Name)]
public sealed class GameDurationDataTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly GameDurationData tracker;

    public GameDurationDataTests()
    {
        // With automatic advance off, only Set moves the clock, which makes exact minute counts
        // possible. This comes before the tracker is created, so it never sees another time.
        world.Host.AdvanceWallClock = false;
        world.Host.WallClock.Set(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc));
        world.Host.WallClock.UtcOffset = TimeSpan.Zero;
        tracker = new GameObject("play time").AddComponent<GameDurationData>();
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The order matters: the clock is set first so that the message is handled at the new minute,
    /// PostMessage only queues, and FrameUpdate delivers before the host steps the tracker.
    /// </summary>
    private void At(int minute, LogicMessageType type, object? data = null)
    {
        world.Host.WallClock.Set(new DateTime(2026, 3, 1, 10, minute, 0, DateTimeKind.Utc));
        MessageCenter.Instance.PostMessage(type, data);
        MessageCenter.Instance.FrameUpdate();
        world.Host.Step();
    }

    private static HeroCreateData Hero(bool main)
    {
        // Never started, so it posts no creation message of its own.
        var go = new GameObject("hero");
        // Deactivated before the component is added, as an active object would let the hero start.
        go.SetActive(false);
        var hero = go.AddComponent<Hero>();
        hero.IsMainHero = main;
        return new HeroCreateData { HeroInstance = hero };
    }

    [Fact]
    public void PausedTimeIsLeftOut()
    {
        // Minutes 0 to 1 and 3 to 5 count, which gives 1 + 2 = 3. The last TimePauseEnd has no
        // pause to close and only brings the clock to minute 5.
        At(0, LogicMessageType.HeroCreate, Hero(main: true));
        At(1, LogicMessageType.TimePauseStart);
        At(3, LogicMessageType.TimePauseEnd);
        At(5, LogicMessageType.TimePauseEnd);

        Assert.Equal(TimeSpan.FromMinutes(3), tracker.GameDurationTime);
        Assert.Equal("00:03:00", tracker.GameDurationText);
    }

    [Fact]
    public void ASecondPauseStartCountsFromItself()
    {
        // The second start replaces the first, so only minutes 2 to 3 are left out: 2 + 3 = 5 of
        // the 6 minutes.
        At(0, LogicMessageType.HeroCreate, Hero(main: true));
        At(1, LogicMessageType.TimePauseStart);
        At(2, LogicMessageType.TimePauseStart);
        At(3, LogicMessageType.TimePauseEnd);
        At(6, LogicMessageType.TimePauseEnd);

        Assert.Equal(TimeSpan.FromMinutes(5), tracker.GameDurationTime);
    }

    [Fact]
    public void AClockSetBackFreezesTheTimeInsteadOfDroppingIt()
    {
        At(0, LogicMessageType.HeroCreate, Hero(main: true));
        At(10, LogicMessageType.TimePauseEnd);
        var before = tracker.CurrentTime;

        // Fifty minutes before the run began. The tracker keeps its last good time and flags the
        // clock as invalid, so the ten minutes already played remain.
        world.Host.WallClock.Set(new DateTime(2026, 3, 1, 9, 10, 0, DateTimeKind.Utc));
        world.Host.Step();

        Assert.Equal(before, tracker.CurrentTime);
        Assert.False(tracker.IsTimeValide);
        Assert.Equal(TimeSpan.FromMinutes(10), tracker.GameDurationTime);
    }

    [Fact]
    public void TheHerosStoredPlayTimeIsAddedAndSavedBack()
    {
        using var folder = new TempFolder();
        // The stored seven minutes must be in the save before HeroCreate is posted, because the
        // tracker adds them to the run: 7 + 2 = 9.
        var save = new SaveFileFixture(folder.Path);
        save.Data.HeroPlayDurationData[HeroCategory.Hero_B] = TimeSpan.FromMinutes(7).Ticks;
        var hero = Hero(main: true);
        hero.HeroInstance!.Attribute.HeroCategory = HeroCategory.Hero_B;

        At(0, LogicMessageType.HeroCreate, hero);
        At(2, LogicMessageType.TimePauseEnd);
        tracker.SaveDurationTime();

        Assert.Equal(TimeSpan.FromMinutes(9), tracker.GameDurationTime);
        // A second fixture over the same folder reads the save anew, which shows the total was
        // stored and not just held in memory.
        Assert.Equal(TimeSpan.FromMinutes(9).Ticks, new SaveFileFixture(folder.Path).Data.HeroPlayDurationData[HeroCategory.Hero_B]);
    }

    [Fact]
    public void AnotherHerosCreationIsIgnored()
    {
        At(0, LogicMessageType.HeroCreate, Hero(main: false));
        At(5, LogicMessageType.TimePauseEnd);

        Assert.Equal(TimeSpan.Zero, tracker.GameDurationTime);
    }

    [Theory]
    [InlineData(LogicMessageType.RestartGame, true)]
    [InlineData(LogicMessageType.StartEnterLobby, false)]
    public void RestartAndReturnToLobbyStopTheClockAndOnlyARestartZeroesTheStoredTime(LogicMessageType message, bool zeroed)
    {
        using var folder = new TempFolder();
        var save = new SaveFileFixture(folder.Path);
        save.Data.HeroPlayDurationData[HeroCategory.Hero_B] = TimeSpan.FromMinutes(7).Ticks;
        var hero = Hero(main: true);
        hero.HeroInstance!.Attribute.HeroCategory = HeroCategory.Hero_B;

        At(0, LogicMessageType.HeroCreate, hero);
        At(2, LogicMessageType.TimePauseEnd);
        // Delivered before the host steps at minute 3, so the total stays at the 7 + 2 = 9 minutes
        // reached at minute 2, and minute 9 adds nothing. The stored value becomes 0 on a restart
        // but stays at 7 for the lobby.
        At(3, message);
        At(9, LogicMessageType.TimePauseEnd);

        Assert.Equal(TimeSpan.FromMinutes(9), tracker.GameDurationTime);
        Assert.Equal(zeroed ? 0 : TimeSpan.FromMinutes(7).Ticks, save.Data.HeroPlayDurationData[HeroCategory.Hero_B]);
    }

    [Fact]
    public void ANewRunDuringAPauseWaitsForItsEndAndLeavesOutOnlyThePausedPartOfTheRun()
    {
        At(0, LogicMessageType.HeroCreate, Hero(main: true));
        At(1, LogicMessageType.TimePauseStart);
        // The new run starts inside a pause that began at minute 1. Of that pause only minutes 2
        // to 5 belong to the run, so at minute 8 it has lasted 8 - 2 - 3 = 3; subtracting the
        // whole pause would give 2.
        At(2, LogicMessageType.HeroCreate, Hero(main: true));
        At(5, LogicMessageType.TimePauseEnd, null);
        Assert.Equal(TimeSpan.Zero, tracker.GameDurationTime);

        At(8, LogicMessageType.HeroCreate, Hero(main: false));
        Assert.Equal(TimeSpan.FromMinutes(3), tracker.GameDurationTime);
    }
}
