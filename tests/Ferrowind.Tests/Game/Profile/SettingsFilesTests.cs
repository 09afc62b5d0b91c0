using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Tests.Game.Profile;

public class SettingsFilesTests
{
    [Fact]
    public void EveryShippedSettingsFileLoadsAndPassesItsChecks()
    {
        var files = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot);

        Assert.Equal(4, files.ItemSettings.MaxItemLevel);
        Assert.True(files.GameSettingR.MaxEnergyPoint > 0);
        Assert.True(files.GameSettingR.DebugFilterType.HasFlag(Ferrowind.Game.Framework.Logging.LogType.Error));
        Assert.Equal(30f, files.GameSettings.RecycleRadius());
        Assert.Equal(Ferrowind.Game.Entities.FactionType.MONSTER, files.GameSettings.GetHostile(Ferrowind.Game.Entities.FactionType.HERO));
        Assert.Equal(Ferrowind.Game.Entities.FactionType.HERO, files.GameSettings.GetHostile(Ferrowind.Game.Entities.FactionType.MONSTER));
        Assert.NotEmpty(files.DropTablesR.DropTableUpgrade);
        Assert.True(files.EquipmentSetting.MaxCraftLevel > 0);
        Assert.True(files.PetSetting.MaxLevel > 0);
        Assert.NotEmpty(files.TalentSetting.Talents);
        Assert.NotEmpty(files.ItemTexts.TextMap);
        Assert.NotEmpty(files.IconSpriteSetting.IconSpriteNameMap);
        Assert.NotEmpty(files.LevelChests.Chests);
    }

    [Fact]
    public void FreshSettingsCarryTheirDefaultsAndAnEmptyFactionTableAnswersNone()
    {
        var world = new GameSettings();
        Assert.Equal((30f, 5f), (world.RecycleRadius(), world.RecycleUpdateDistance()));
        Assert.Equal((Ferrowind.Game.Entities.FactionType)0, world.GetFriendly(Ferrowind.Game.Entities.FactionType.HERO));
        Assert.Equal(3, new GameSettingR().DiamondBagRemainedTimes);
        Assert.Equal(49, GameSettingR.MAX_SURVIVE_LEVEL);
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "{\"MaxEnergyPoint\":20,\"EnergyPointRecoverTimeInMinutes\":0}", "EnergyPointRecoverTimeInMinutes" },
        { "{\"MaxEnergyPoint\":20,\"EnergyPointRecoverTimeInMinutes\":5,\"EnergyPointsPerRound\":1}", "EnergyPointsPerRound" },
        { "{\"MaxEnergyPoint\":\"lots\",\"EnergyPointRecoverTimeInMinutes\":5}", "MaxEnergyPoint" },
        // An accessor's name looks authored but reading could never fill it.
        { "{\"MaxEnergyPoint\":20,\"EnergyPointRecoverTimeInMinutes\":5,\"DebugFilterType\":\"Error\"}", "DebugFilterType" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFieldFailsWithTheFileAndFieldNamed(string text, string field)
    {
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<GameSettingR>("settings/game-setting.json", text));

        Assert.Equal(field, error.Field);
        Assert.Contains("settings/game-setting.json", error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void NestedFaultsAndDuplicateKeysNameTheirPath()
    {
        var pet = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<PetSetting>("pet.json", "{\"Attributes\":[{\"CoinPerTimeUnit\":-1}],\"MeatCostPerLevel\":[1]}"));
        Assert.Equal("Attributes[0].CoinPerTimeUnit", pet.Field);

        var drops = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<DropTablesR>("drops.json",
            "{\"DropTimesLimitations\":[{\"ItemType\":\"Coin\",\"MaxDropTimesPerRound\":1},{\"ItemType\":\"Coin\",\"MaxDropTimesPerRound\":2}]}"));
        Assert.Equal("DropTimesLimitations[1]", drops.Field);

        var unknownItem = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<DropTablesR>("drops.json", "{\"DropTableAngel\":[{\"ItemType\":\"NoSuchItem\",\"Weight\":1}]}"));
        Assert.Equal("DropTableAngel[0].ItemType", unknownItem.Field);
    }
}
