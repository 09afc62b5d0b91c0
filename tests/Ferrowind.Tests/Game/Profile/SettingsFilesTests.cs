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
        Assert.NotEmpty(files.DropTablesR.DropTableUpgrade);
        Assert.True(files.EquipmentSetting.MaxCraftLevel > 0);
        Assert.True(files.PetSetting.MaxLevel > 0);
        Assert.NotEmpty(files.TalentSetting.Talents);
        Assert.NotEmpty(files.ItemTexts.TextMap);
        Assert.NotEmpty(files.IconSpriteSetting.IconSpriteNameMap);
        Assert.NotEmpty(files.LevelChests.Chests);
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "{\"MaxEnergyPoint\":20,\"EnergyPointRecoverTimeInMinutes\":0}", "EnergyPointRecoverTimeInMinutes" },
        { "{\"MaxEnergyPoint\":20,\"EnergyPointRecoverTimeInMinutes\":5,\"EnergyPointsPerRound\":1}", "EnergyPointsPerRound" },
        { "{\"MaxEnergyPoint\":\"lots\",\"EnergyPointRecoverTimeInMinutes\":5}", "MaxEnergyPoint" },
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
