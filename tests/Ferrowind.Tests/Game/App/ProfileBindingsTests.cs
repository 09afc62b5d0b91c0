/*
 * Checks that player data reaches the preference store through the game scene's own bindings:
 * records written on a first start, and energy that recovers with the host's wall clock. Both
 * tests step the host and then read the stored text, not just the live object.
 */
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Timers;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class ProfileBindingsTests
{
    [Fact]
    public void AFirstStartSeedsThePlayerAndWritesEveryRecord()
    {
        using var scene = new GameSceneFixture();
        var settings = scene.Resolve<GameSettingR>();

        scene.Host.Step(2);

        var stored = new PlayerData();
        ProfileJson.Populate(scene.Device.PlayerPrefs.GetString("player"), stored);
        Assert.Equal((settings.InitialCoin, settings.MaxEnergyPoint, settings.DiamondBagRemainedTimes, 1),
            (stored.Coin, stored.EnergyPoint, stored.DiamondBagRemainedTimes, stored.LaunchTimes));
        Assert.All(new[] { "talent", "gamesetting", "equipment", "pet" }, key => Assert.True(scene.Device.PlayerPrefs.HasKey(key), key));
    }

    [Fact]
    public void EnergySpentComesBackOnTheClockAndIsSaved()
    {
        using var scene = new GameSceneFixture();
        var player = scene.Resolve<PlayerData>();
        var settings = scene.Resolve<GameSettingR>();
        player.EnergyPoint -= settings.EnergyPointPerRound;
        player.EnergyPointRecoverTimestamp = scene.Host.WallClock.UtcNow;

        // Two full intervals after the timestamp give back 2 points, one for each.
        scene.Host.WallClock.Advance(EnergyRecoverSystem.RecoveryInterval(settings.EnergyPointRecoverTimeInMinutes) * 2);
        scene.Host.Step(2);

        Assert.Equal(settings.MaxEnergyPoint - settings.EnergyPointPerRound + 2, player.EnergyPoint);
        // The comma in the pattern ends the number, so a value of 1 cannot match a stored 12.
        Assert.Contains($"\"EnergyPoint\":{player.EnergyPoint},", scene.Device.PlayerPrefs.GetString("player"));
    }
}
