using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using Newtonsoft.Json;

namespace Ferrowind.Tests.Game.Profile;

/// <summary>
/// The shipped chests against the levels a run can reach: a chest is earned the first time a run completes
/// its level (best before the run &lt; chest level &lt;= level completed).
/// </summary>
public class LevelChestsContentTests
{
    private const int SurviveChapter = 1;

    private static readonly LevelChests Chests = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot).LevelChests;
    private static readonly MapSettingR Maps = MapSettingFile.Load(SettingsLoader.DefaultContentRoot);

    [Fact]
    public void EverySurviveChestLiesOnALevelOfTheSurviveChapterThatARunCanComplete()
    {
        // A new profile's best survive level is 0, so the first level that can pay is 1; the last is the
        // chapter's last level index.
        var lastLevel = Maps.MapDatas[SurviveChapter].Length - 1;
        Assert.NotEmpty(Chests.Chests);
        Assert.All(Chests.Chests, chest =>
        {
            Assert.Equal(SurviveChapter, chest.Chatper);
            Assert.InRange(chest.Level, 1, lastLevel);
        });
        Assert.Equal(Chests.Chests.Length, Chests.Chests.Select(c => c.Level).Distinct().Count());
        Assert.Contains(Chests.Chests, c => c.Level == lastLevel);
    }

    [Fact]
    public void EveryAdventureWaveLevelHasOneChestAndNoChestLiesPastTheLast()
    {
        // A new profile's best wave level is -1, so wave level 0 (the tutorial) pays too.
        Assert.Equal(Enumerable.Range(0, Maps.WaveLevelDatas.Length), Chests.AdventureChests.Select(c => c.Level).Order());
    }

    [Fact]
    public void NoChestPaysTheEquipmentEveryProfileStartsWith()
    {
        var owned = new EquipmentData().EquipmentIdList.ToHashSet();
        Assert.All(Chests.Chests.Concat(Chests.AdventureChests), chest => Assert.DoesNotContain(chest.EquipmentId, owned));
    }

    [Fact]
    public void TheRoadThatCostsEnergyPaysMoreAndTheFreeRoadStillPays()
    {
        static (int Coin, int Energy, int Equipment) Total(LevelChests.Chest[] chests) =>
            (chests.Sum(c => c.Coin), chests.Sum(c => c.Energy), chests.Count(c => c.EquipmentId >= 0));
        var survive = Total(Chests.Chests);
        var adventure = Total(Chests.AdventureChests);

        Assert.True(survive.Coin > adventure.Coin, $"survive pays {survive.Coin} coins, adventure {adventure.Coin}");
        Assert.True(survive.Energy > adventure.Energy, $"survive pays {survive.Energy} energy, adventure {adventure.Energy}");
        Assert.All(Chests.AdventureChests, chest => Assert.True(chest.Coin > 0, $"wave level {chest.Level} pays nothing"));
        Assert.True(adventure.Equipment > 0);
    }

    [Fact]
    public void AChestWithoutAnEquipmentIdPaysNone()
    {
        Assert.Equal(-1, new LevelChests.Chest().EquipmentId);
        Assert.Equal(-1, JsonConvert.DeserializeObject<LevelChests.Chest>("{\"Chatper\":1,\"Level\":3,\"Coin\":10}")!.EquipmentId);
    }
}
