/*
 * Pins the JSON text that ProfileJson writes for the profile records and what Populate does to a
 * record that already holds values. The tests build records in memory and compare either the whole
 * serialized string or single members after a load, so member names, member order and date format
 * are all part of the check. Loading fills an existing instance, so a member the text leaves out
 * keeps its value. PostLoad is a separate step, called after Populate, that brings parallel lists
 * to one length.
 */
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Newtonsoft.Json;

namespace Ferrowind.Tests.Game.Profile;

public class ProfileJsonTests
{
    /// <summary>
    /// The 250 milliseconds are there to be lost: the expected texts end at 23:59:59, so a written
    /// fraction would fail the comparison.
    /// </summary>
    private static readonly DateTime Stamp = new(2025, 12, 31, 23, 59, 59, 250, DateTimeKind.Utc);

    [Fact]
    public void PlayerDataIsWrittenPropertiesFirstInDeclarationOrderWithoutFractionOrZone()
    {
        var player = new PlayerData(Stamp) { Coin = 500, EnergyPoint = 20, DiamondBagRemainedTimes = 3, LaunchTimes = 1 };
        // A new record already holds skin 0, so this gives [0,3] and not [3].
        player.Skins.Add(3);

        Assert.Equal(
            "{\"Skins\":[0,3],\"Coin\":500,\"Diamond\":0,\"EnergyPoint\":20,\"Meat\":0,\"Exp\":0," +
            "\"EnergyPointRecoverTimestamp\":\"12/31/2025 23:59:59\",\"BestChapter\":0,\"BestLevel\":0,\"BestWaveLevel\":-1," +
            "\"FirstLaunchTimestamp\":\"12/31/2025 23:59:59\",\"LastLaunchTimestamp\":\"12/31/2025 23:59:59\"," +
            "\"TutorialCompleted\":false,\"LaunchTimes\":1,\"Skin\":0,\"DiamondBagRemainedTimes\":3}",
            ProfileJson.Serialize(player));
    }

    [Fact]
    public void TheOtherRecordsKeepTheirMemberOrder()
    {
        Assert.Equal(
            "{\"ActivatedTalentLevelList\":[],\"ActivatedTalentTimesList\":[],\"UnlockedTimes\":0,\"ActivatedTimestamp\":\"01/01/0001 00:00:00\"}",
            ProfileJson.Serialize(new TalentData()));
        Assert.Equal("{\"IsSoundMuted\":false,\"IsMusicMuted\":false,\"GraphQuality\":1}", ProfileJson.Serialize(new GameSettingData()));
        Assert.Equal(
            "{\"EquipmentIdList\":[0],\"EquipmentLevelList\":[0],\"EquipmentCraftLevelList\":[0],\"EquipmentSlotIndices\":[0],\"UnCheckedEquipmentCount\":0}",
            ProfileJson.Serialize(new EquipmentData()));
        Assert.Equal("{\"Level\":2,\"RewardClaimedTimestamp\":\"12/31/2025 23:59:59\"}", ProfileJson.Serialize(new PetData(Stamp) { Level = 2 }));
    }

    [Fact]
    public void ARecordRoundTripsAndDatesComeBackAsStoredClockTimes()
    {
        var saved = new PlayerData(Stamp) { Coin = 77, BestChapter = 2, BestLevel = 7, TutorialCompleted = true };
        saved.Skins.Add(4);
        // Starts from another time than Stamp, so the stamps compared below can only match if
        // Populate set them.
        var loaded = new PlayerData(DateTime.UtcNow);

        ProfileJson.Populate(ProfileJson.Serialize(saved), loaded);

        Assert.Equal(ProfileJson.Serialize(saved), ProfileJson.Serialize(loaded));
        Assert.Equal(new[] { 0, 4 }, loaded.Skins);
        // DateTime equality compares ticks and ignores Kind, so the lost UTC marker needs its own
        // check below.
        Assert.Equal(new DateTime(2025, 12, 31, 23, 59, 59), loaded.FirstLaunchTimestamp);
        Assert.Equal(DateTimeKind.Unspecified, loaded.FirstLaunchTimestamp.Kind);
    }

    [Fact]
    public void StoredListsReplaceTheDefaultsAndMissingOrUnknownMembersAreFine()
    {
        var player = new PlayerData { Coin = 500 };

        ProfileJson.Populate("{\"Skins\":[0,3],\"Diamond\":9,\"SomethingElse\":{\"a\":[1]}}", player);

        // Had the stored list been added to the default [0], this would be [0,0,3].
        Assert.Equal(new[] { 0, 3 }, player.Skins);
        Assert.Equal(9, player.Diamond);
        Assert.Equal(500, player.Coin);
        Assert.Equal(-1, player.BestWaveLevel);
    }

    [Fact]
    public void ANullNumberFailsAfterTheMembersBeforeItWereFilled()
    {
        var player = new PlayerData();

        // Members are filled in text order: Skins and Coin are set, the null for EnergyPoint
        // throws, and Meat after it is never reached. A caller that catches this holds a
        // half-filled record.
        Assert.ThrowsAny<JsonException>(() => ProfileJson.Populate("{\"Skins\":[5],\"Coin\":12,\"EnergyPoint\":null,\"Meat\":3}", player));

        Assert.Equal(new[] { 5 }, player.Skins);
        Assert.Equal(12, player.Coin);
        Assert.Equal(0, player.Meat);
    }

    [Fact]
    public void PostLoadPadsParallelListsAndLeavesTheSlotList()
    {
        var equipment = new EquipmentData();
        ProfileJson.Populate("{\"EquipmentIdList\":[4,5,6],\"EquipmentLevelList\":[1],\"EquipmentCraftLevelList\":[2,2],\"EquipmentSlotIndices\":[0,1,2,-1,-1]}", equipment);
        equipment.PostLoad();

        Assert.Equal(new[] { 4, 5, 6 }, equipment.EquipmentIdList);
        // Three ids stand against one level, so two zeros are added: [1] becomes [1,0,0]. The slot
        // list has five entries and is not cut or padded to match.
        Assert.Equal(new[] { 1, 0, 0 }, equipment.EquipmentLevelList);
        Assert.Equal(new[] { 2, 2, 0 }, equipment.EquipmentCraftLevelList);
        Assert.Equal(new[] { 0, 1, 2, -1, -1 }, equipment.EquipmentSlotIndices);

        var talent = new TalentData();
        ProfileJson.Populate("{\"ActivatedTalentLevelList\":[2],\"ActivatedTalentTimesList\":[1,4]}", talent);
        talent.PostLoad();

        // The talent levels are padded with -1 where the equipment lists use 0, so the filler
        // depends on the list.
        Assert.Equal(new[] { 2, -1 }, talent.ActivatedTalentLevelList);
        Assert.Equal(new[] { 1, 4 }, talent.ActivatedTalentTimesList);
    }
}
