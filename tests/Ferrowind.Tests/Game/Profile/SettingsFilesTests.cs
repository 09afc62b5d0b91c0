/*
 * Checks how settings JSON is loaded and refused. Shipped files go through
 * ProfileSettingFiles.Load and are compared with each other, while altered or hand-written text
 * goes straight to SettingsLoader.Parse, where the asset name serves to label the error. The
 * refusal tests expect a SettingsException that carries the path of the faulty field, so each
 * document is built to hold a single fault.
 */
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Tests.Game.Profile;

public class SettingsFilesTests
{
    [Fact]
    public void EveryShippedSettingsFileLoadsAndPassesItsChecks()
    {
        // A file that cannot be loaded fails the test here; the checks below then sample the
        // loaded content.
        var files = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot);

        Assert.Equal(4, files.ItemSettings.MaxItemLevel);
        Assert.True(files.GameSettingR.MaxEnergyPoint > 0);
        Assert.True(files.GameSettingR.DebugFilterType.HasFlag(Ferrowind.Game.Framework.Logging.LogType.Error));
        Assert.Equal(30f, files.GameSettings.RecycleRadius());
        Assert.Equal(Ferrowind.Game.Entities.FactionType.MONSTER, files.GameSettings.GetHostile(Ferrowind.Game.Entities.FactionType.HERO));
        Assert.Equal(Ferrowind.Game.Entities.FactionType.HERO, files.GameSettings.GetHostile(Ferrowind.Game.Entities.FactionType.MONSTER));
        Assert.NotEmpty(files.DropTablesR.DropTableUpgrade);
        Assert.True(files.EquipmentSetting.MaxCraftLevel > 0);
        // Every authored pet level can be reached.
        Assert.Equal(files.PetSetting.Attributes.Length - 1, files.PetSetting.MaxLevel);
        Assert.NotEmpty(files.TalentSetting.Talents);
        Assert.NotEmpty(files.ItemTexts.TextMap);
        Assert.NotEmpty(files.IconSpriteSetting.IconSpriteNameMap);
        Assert.NotEmpty(files.LevelChests.Chests);
    }

    [Fact]
    public void EveryOfferedItemHasAnIconAndATextAndEveryEquipmentLevelCanBeReached()
    {
        var files = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot);
        var drops = files.DropTablesR;
        var ui = files.UiSettings;
        // Collects the items of nine drop tables, of the wheel rows for each chapter and the angel
        // and demon items. Invalid entries are left out, as they need neither icon nor text. The
        // query runs only when Assert.All walks it.
        var offered = new[] { drops.DropTableUpgrade, drops.DropTableSkillOutlooking, drops.DropTableAttribute, drops.DropTableLevel01, drops.DropTableLevel02, drops.DropTableAngel, drops.DropTableDemon, drops.WheelSlotA, drops.WheelSlotB }
            .SelectMany(table => table.Select(x => x.ItemType))
            .Concat(ui.CoinWheelSlotsPerChapter.Concat(ui.BossWheelSlotsPerChapter).SelectMany(row => row.Select(x => x.Item)))
            .Append(ui.AngelItem).Append(ui.DemonItem)
            .Where(x => x != Ferrowind.Game.Entities.Catalogues.ItemType.Invalid)
            .Distinct();

        Assert.All(offered, item =>
        {
            Assert.True(files.IconSpriteSetting.GetIcon(item).HasValue, $"{item} has no icon");
            Assert.True(files.ItemTexts.TextMap.ContainsKey(item), $"{item} has no text");
        });
        var equipment = files.EquipmentSetting;
        // MaxLevel is the last index of the list, since levels count from 0: five attribute
        // entries give a MaxLevel of 4.
        Assert.All(equipment.Equipments, e => Assert.Equal(e.LevelAttributeList.Length - 1, e.MaxLevel));
        // The cap at the highest craft level must equal the highest level of any equipment. A
        // lower cap would leave authored levels out of reach, a higher one would allow levels that
        // have no attributes.
        Assert.Equal(equipment.Equipments.Max(e => e.MaxLevel), equipment.MaxLevelPerCraftLevel[equipment.MaxCraftLevel]);
        Assert.All(equipment.Equipments, e => Assert.True(files.IconSpriteSetting.GetEquipmentIcon(e.IconName).HasValue, e.IconName));
    }

    [Fact]
    public void FreshSettingsCarryTheirDefaultsAndAnEmptyFactionTableAnswersNone()
    {
        var world = new GameSettings();
        Assert.Equal((30f, 5f), (world.RecycleRadius(), world.RecycleUpdateDistance()));
        // Nothing fills the faction table of an object made with new, so the lookup falls back to
        // the enum's zero value instead of throwing.
        Assert.Equal((Ferrowind.Game.Entities.FactionType)0, world.GetFriendly(Ferrowind.Game.Entities.FactionType.HERO));
        Assert.Equal(3, new GameSettingR().DiamondBagRemainedTimes);
        Assert.Equal(49, GameSettingR.MAX_SURVIVE_LEVEL);
    }

    /// <summary>
    /// Each row pairs a document with the one field that must be blamed. The other rows give a
    /// recovery interval because its default of zero is refused too, as the first row shows, and
    /// would hide the intended fault.
    /// </summary>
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

    /// <summary>
    /// The member names must match the keys in the shipped files exactly, Chatper included:
    /// assigning to a key that does not exist would add a new one instead of changing the value.
    /// </summary>
    [Theory]
    [InlineData("level-chests.json", "Chests", "Chatper", -4)]
    [InlineData("level-chests.json", "AdventureChests", "Chatper", -1)]
    [InlineData("drop-tables.json", "DropTimesLimitations", "MaxDropTimesPerRound", -2)]
    public void AShippedFileWithAValueOutOfItsDomainIsRefusedNamingTheField(string file, string list, string member, int value)
    {
        // Starts from the shipped text and changes one value in memory, so the rest is known to
        // load and the refusal can only come from that value.
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(SettingsLoader.DefaultContentRoot, "settings", file)))!;
        json[list]![0]![member] = value;
        var asset = "settings/" + file;

        // The cast to object gives both branches a common type, which the conditional expression
        // needs.
        var error = Assert.Throws<SettingsException>(() => file == "drop-tables.json"
            ? SettingsLoader.Parse<DropTablesR>(asset, json.ToJsonString())
            : (object)SettingsLoader.Parse<Ferrowind.Game.Profile.Settings.Meta.LevelChests>(asset, json.ToJsonString()));

        Assert.Equal(($"{list}[0].{member}", asset), (error.Field, error.Asset));
        Assert.Contains($"(is {value})", error.Message);
    }

    [Fact]
    public void NestedFaultsAndDuplicateKeysNameTheirPath()
    {
        var pet = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<PetSetting>("pet.json", "{\"Attributes\":[{\"CoinPerTimeUnit\":-1}],\"MeatCostPerLevel\":[1]}"));
        Assert.Equal("Attributes[0].CoinPerTimeUnit", pet.Field);

        // Both entries name Coin. The error points at the second, index 1, and at no member,
        // because neither entry is wrong on its own.
        var drops = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<DropTablesR>("drops.json",
            "{\"DropTimesLimitations\":[{\"ItemType\":\"Coin\",\"MaxDropTimesPerRound\":1},{\"ItemType\":\"Coin\",\"MaxDropTimesPerRound\":2}]}"));
        Assert.Equal("DropTimesLimitations[1]", drops.Field);

        var unknownItem = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<DropTablesR>("drops.json", "{\"DropTableAngel\":[{\"ItemType\":\"NoSuchItem\",\"Weight\":1}]}"));
        Assert.Equal("DropTableAngel[0].ItemType", unknownItem.Field);
    }
}

public class SettingsFileFaultTests
{
    private static SettingsException Fails<T>(string text)
        where T : class
        => Assert.Throws<SettingsException>(() => SettingsLoader.Parse<T>("settings/under-test.json", text));

    /// <summary>
    /// The third value shows how paths are written: list positions in brackets, as in Chests[1],
    /// and dictionary keys after a dot, as in _heroDropTables.1. Some rows carry extra fields, such
    /// as MeatCostPerLevel beside Attributes, so that the intended fault is the one reported. The
    /// last two rows cover a NaN, which is not legal JSON, and a member the type does not have.
    /// </summary>
    public static TheoryData<Type, string, string> NullsNamedByPath => new()
    {
        { typeof(LevelChests), "{\"Chests\":null}", "Chests" },
        { typeof(LevelChests), "{\"Chests\":[{\"Level\":1},null]}", "Chests[1]" },
        { typeof(GameSettings), "{\"_factionHostileRelationship\":null}", "_factionHostileRelationship" },
        { typeof(UiSettings), "{\"ColorNotEnoughResource\":null}", "ColorNotEnoughResource" },
        { typeof(EquipmentSetting), "{\"Equipments\":[null]}", "Equipments[0]" },
        { typeof(EquipmentSetting), "{\"Equipments\":[{\"LevelAttributeList\":[{}],\"UpgradeCostList\":null}]}", "Equipments[0].UpgradeCostList" },
        { typeof(TalentSetting), "{\"RoundCount\":1,\"Talents\":[{\"AttributeList\":null}],\"EnergyPointNumberWeight\":[1]}", "Talents[0].AttributeList" },
        { typeof(PetSetting), "{\"Attributes\":[null],\"MeatCostPerLevel\":[1]}", "Attributes[0]" },
        { typeof(DropTablesR), "{\"DropTimesLimitations\":null}", "DropTimesLimitations" },
        { typeof(DropTablesR), "{\"DropTableUpgrade\":[{\"ItemType\":\"Coin\",\"Weight\":5},null]}", "DropTableUpgrade[1]" },
        { typeof(CharacterItemDropTable), "{\"_heroDropTables\":{\"1\":null}}", "_heroDropTables.1" },
        { typeof(SacrificeItemDropTable), "{\"_dropTable\":null}", "_dropTable" },
        { typeof(ItemSettings), "{\"_itemAttributes\":[null]}", "_itemAttributes[0]" },
        { typeof(ItemSettings), "{\"_attributeJinDao\":null}", "_attributeJinDao" },
        { typeof(IconSpriteSetting), "{\"ItemSpriteNameList\":[null]}", "ItemSpriteNameList[0]" },
        { typeof(ItemTexts), "{\"Texts\":[{\"ItemType\":\"Coin\",\"Name\":null}]}", "Texts[0].Name" },
        { typeof(ItemSettings), "{\"DecayCurve\":{\"Keys\":[[0,1],null]}}", "DecayCurve.Keys[1]" },
        { typeof(ItemSettings), "{\"MaxDecayDuration\":NaN}", "MaxDecayDuration" },
        { typeof(PetSetting), "{\"Attributes\":[{}],\"MeatCostPerLevel\":[1],\"Extra\":1}", "Extra" },
    };

    [Theory]
    [MemberData(nameof(NullsNamedByPath))]
    public void NullsAndNonFiniteNumbersFailWithTheFileAndPathNamed(Type type, string text, string field)
    {
        // The type is known only at run time, so the generic method is closed by reflection.
        // GetMethod finds it by name alone and would throw if Parse gained an overload.
        var parse = typeof(SettingsLoader).GetMethod(nameof(SettingsLoader.Parse))!.MakeGenericMethod(type);
        // Invoke wraps whatever the method throws in a TargetInvocationException, so the settings
        // error has to be taken out of InnerException.
        var error = Assert.IsType<SettingsException>(Assert.Throws<System.Reflection.TargetInvocationException>(
            () => parse.Invoke(null, new object[] { "settings/under-test.json", text })).InnerException);

        Assert.Equal(field, error.Field);
        Assert.StartsWith("settings/under-test.json: field '" + field + "'", error.Message);
    }

    [Theory]
    [InlineData("1e30")]
    [InlineData("Infinity")]
    [InlineData("NaN")]
    [InlineData("-1")]
    [InlineData("1000000")]
    public void AnEnergyIntervalOutOfRangeFailsCleanly(string minutes)
    {
        // The value is inserted without quotes, so Infinity and NaN arrive as bare tokens and not
        // as strings. 1e30 is still a finite float and 1000000 minutes is about 694 days, so both
        // have to be caught by an upper limit, not by a check for finite numbers.
        var error = Fails<GameSettingR>("{\"MaxEnergyPoint\":20,\"EnergyPointRecoverTimeInMinutes\":" + minutes + "}");

        Assert.Equal("EnergyPointRecoverTimeInMinutes", error.Field);
    }

    [Fact]
    public void BonusWeightsThatSumPastAnIntAreStillChecked()
    {
        // The weights add up to 4,000,000,000, above the int maximum of 2,147,483,647. A sum that
        // wrapped would be -294,967,296 and make valid weights look negative, and a checked one
        // would throw; the file has to load.
        var talents = SettingsLoader.Parse<TalentSetting>("t.json",
            "{\"RoundCount\":1,\"Talents\":[{\"AttributeList\":[{}]}],\"EnergyPointNumberWeight\":[2000000000,2000000000]}");

        Assert.Equal(2, talents.EnergyPointNumberWeight.Length);
    }
}
