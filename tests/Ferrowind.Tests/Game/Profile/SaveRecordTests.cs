/*
 * Checks VornSerializableGameData and the types it stores, both in memory and as XML. Most tests
 * build a fresh record, change it through its setters, then look at the record, at its serialized
 * text or at the copy that RoundTrip reads back. ReadPlayTime skips the saver and feeds
 * hand-written XML to a dictionary's ReadXml, for layouts the writer would not produce. Several
 * setters depend on what is already stored, so the order of calls inside a test is part of what it
 * checks.
 */
using System.Xml;
using Ferrowind.Engine.Input;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Tests.Game.Profile;

public class SaveRecordTests
{
    private static readonly XmlSaver Saver = new(SaveFileFixture.Settings);

    /// <summary>
    /// T is the declared type of the argument, and the same type is used to write and to read, so
    /// the copy comes back as the type that was serialized.
    /// </summary>
    private static T RoundTrip<T>(T value) => (T)Saver.DeserializeObject(Saver.SerializeObject(value!, typeof(T)), typeof(T))!;

    private static DictionaryHeroPlayDurarion ReadPlayTime(string inner)
    {
        using var reader = XmlReader.Create(new StringReader($"<HeroPlayDurationData>{inner}</HeroPlayDurationData>"));
        // A new XmlReader stands before the first node, while ReadXml is called with the reader on
        // the wrapping element, as XmlSerializer does it.
        reader.MoveToContent();
        var dictionary = new DictionaryHeroPlayDurarion();
        dictionary.ReadXml(reader);
        return dictionary;
    }

    [Fact]
    public void DictionariesWriteItemKeyValueAndReadBackInAnyLayout()
    {
        var record = new VornSerializableGameData();
        record.HeroPlayDurationData[HeroCategory.Hero_C] = 5;
        record.HeroPlayDurationData[HeroCategory.Hero_A] = 9;
        var xml = Saver.SerializeObject(record, typeof(VornSerializableGameData));

        // The expected text starts at the dictionary's opening tag, so it pins two things: the
        // entry added first, Hero_C, is written first, and no whitespace stands between the tags.
        Assert.Contains("<HeroPlayDurationData><item><key><HeroCategory>Hero_C</HeroCategory></key><value><long>5</long></value></item>", xml);
        Assert.Equal(new Dictionary<HeroCategory, long> { [HeroCategory.Hero_C] = 5, [HeroCategory.Hero_A] = 9 }, RoundTrip(record).HeroPlayDurationData);

        // An empty inner string still gives a start tag and a separate end tag, which XmlReader
        // does not report as an empty element, so ReadXml has to stop at the end tag by itself.
        Assert.Empty(ReadPlayTime(""));
        // Line breaks, indentation and a comment surround the single item here; none of them may
        // be taken for an entry or end the loop early.
        Assert.Single(ReadPlayTime("\n  <item><key><HeroCategory>Hero_B</HeroCategory></key><value><long>1</long></value></item>\n  <!-- note -->\n"));
        // A repeated key fails instead of letting the later value win. ThrowsAny also accepts
        // derived types, so the kind of exception is left open.
        Assert.ThrowsAny<Exception>(() => ReadPlayTime(
            "<item><key><HeroCategory>Hero_B</HeroCategory></key><value><long>1</long></value></item>" +
            "<item><key><HeroCategory>Hero_B</HeroCategory></key><value><long>2</long></value></item>"));
    }

    [Fact]
    public void ParallelListsOfUnequalLengthFailWithTheCounts()
    {
        // These nested initializers add to the lists the dictionary already owns instead of
        // replacing them. Filling the two lists directly is what lets their lengths differ, three
        // against two.
        var dictionary = new DictionaryMapTemplateSaveData { _keys = { "a", "b", "c" }, _values = { 1, 2 } };

        var error = Assert.Throws<InvalidOperationException>(dictionary.OnAfterDeserialize);

        Assert.Equal("there are 3 keys and 2 values after deserialization. Make sure that both key and value types are serializable.", error.Message);
    }

    [Fact]
    public void EventItemsAppearWithoutTheirSlotAndLeaveBelowOneCopy()
    {
        var record = new VornSerializableGameData();
        // A count of 0 on a hero without the item still creates an entry, and the requested slot B
        // is dropped: the new entry starts at None.
        record.UpdateOwnEventItem(HeroCategory.Hero_A, ItemType.Coin, 0, ActiveItemType.ActiveItemType_B);
        var entry = Assert.Single(record.GetOwnEventItemEnumerator(HeroCategory.Hero_A));
        Assert.Equal((0, ActiveItemType.None), (entry.EventItemCount, entry.ActiveItemType));

        // The same count of 0 on an entry that exists removes it, so the call's effect depends on
        // whether the item is already there.
        record.UpdateOwnEventItem(HeroCategory.Hero_A, ItemType.Coin, 0, ActiveItemType.None);
        Assert.Empty(record.GetOwnEventItemEnumerator(HeroCategory.Hero_A));

        // The first call creates the entry again, without a slot; the second finds it and may
        // therefore set slot A.
        record.UpdateOwnEventItem(HeroCategory.Hero_A, ItemType.Coin, 2, ActiveItemType.None);
        record.UpdateOwnEventItem(HeroCategory.Hero_A, ItemType.Coin, 3, ActiveItemType.ActiveItemType_A);
        Assert.Equal(ActiveItemType.ActiveItemType_A, record.GetOwnEventItemEnumerator(HeroCategory.Hero_A).Single().ActiveItemType);
    }

    [Fact]
    public void SkillArraysGrowToEightBeforeUse()
    {
        var record = new VornSerializableGameData();
        // Three stored variations are fewer than index 6 needs, so the setter must enlarge the
        // array before writing.
        record.HeroSaveDataDictionary[HeroCategory.Hero_B] = new HeroSaveData { HeroSkillVariationDatas = new[] { SkillVariationType.Variation_C, SkillVariationType.Default, SkillVariationType.Default } };

        record.SetHeroSkillVariation(HeroCategory.Hero_B, 6, SkillVariationType.Variation_A);

        var stored = record.HeroSaveDataDictionary[HeroCategory.Hero_B].HeroSkillVariationDatas;
        Assert.Equal(8, stored.Length);
        // Growing keeps what was stored: index 0 still holds Variation_C beside the new value at
        // index 6.
        Assert.Equal((SkillVariationType.Variation_C, SkillVariationType.Variation_A), (stored[0], stored[6]));
        // Reading a hero that has no entry answers Default, and the next line shows that the read
        // did not create one.
        Assert.Equal(SkillVariationType.Default, record.GetHeroSkillVariation(HeroCategory.Hero_E, 3));
        Assert.False(record.HeroSaveDataDictionary.ContainsKey(HeroCategory.Hero_E));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void ResettingTheCurrentInputMapFollowsTheStoredMode(int mode, bool defaultCleared)
    {
        var record = new VornSerializableGameData();
        record.SetDefultStrategy(KeyAction.Use, new List<KeyCode> { KeyCode.E });
        // Replacing E with F leaves the default map both filled and marked custom, which gives the
        // reset something to clear.
        record.SetDefultStrategy(KeyAction.Use, new List<KeyCode> { KeyCode.F });
        Assert.True(record.IsCustom(1));
        record.SetInputMode((InputMode)mode);

        record.ResetCurrentInputStategy();

        // The stored keys and the custom mark go together: modes 0 and 1 clear both, mode 4 leaves
        // both.
        Assert.Equal(!defaultCleared, record.HasDataInDefultStrategy());
        Assert.Equal(!defaultCleared, record.IsCustom(1));
    }

    [Fact]
    public void KeyMapsRoundTripByKeyNameAndGamepadIsNeverCustomByMode()
    {
        var record = new VornSerializableGameData();
        record.SetGamepadStrategy(KeyAction.Skill_1, new List<KeyCode> { KeyCode.Q });
        record.SetGamepadStrategy(KeyAction.Skill_1, new List<KeyCode> { KeyCode.W });

        // IsCustom answers false for mode 3 even after the gamepad keys were changed; the change
        // shows only in CustomInputStrategyDatas.IsGamepadCustom.
        Assert.False(record.IsCustom(3));
        Assert.Contains("<KeyCode>W</KeyCode>", Saver.SerializeObject(record, typeof(VornSerializableGameData)));
        Assert.True(RoundTrip(record).GetGamepadStrategy(KeyAction.Skill_1, out var keys));
        // The second call replaced the list instead of extending it, so Q is gone from the copy as
        // well.
        Assert.Equal(new[] { KeyCode.W }, keys);
    }

    [Fact]
    public void ACompletedHeroKeepsItsFirstNonZeroDifficulty()
    {
        var record = new VornSerializableGameData();
        // Difficulty 0 counts as not yet known: 2 replaces it, but the later 1 does not replace 2.
        // The hero is still listed once after three calls.
        record.AddCompeledHero(HeroCategory.Hero_D, 0);
        record.AddCompeledHero(HeroCategory.Hero_D, 2);
        record.AddCompeledHero(HeroCategory.Hero_D, 1);

        Assert.Equal(new[] { HeroCategory.Hero_D }, record.GetCompeledHeros());
        Assert.Equal(2, record.GetCompletedHeroDificulty()[HeroCategory.Hero_D]);
    }

    [Fact]
    public void MapTemplateCountsAcceptAnyGuidFormAndStoreTheShortOne()
    {
        var record = new VornSerializableGameData();
        // The key goes into the stored dictionary directly, in braces and upper case, so the
        // getter below has to parse a form that the setter does not write.
        record.MapTemplateDatas.MapChoseTimes.Add("{0F8FAD5B-D9CB-469F-A165-70867728950E}", 3);

        var map = record.MapTemplateChosenTimes;
        record.MapTemplateChosenTimes = map;

        // Single also proves that assigning the map replaced the old key; a second entry beside it
        // would fail here.
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", record.MapTemplateDatas.MapChoseTimes.Keys.Single());
        Assert.Equal(map, record.MapTemplateChosenTimes);
    }

    [Fact]
    public void AFileWithoutMapTemplatesLoadsWithEmptyCounts()
    {
        var xml = Saver.SerializeObject(new VornSerializableGameData(), typeof(VornSerializableGameData));
        // Cuts the element from its start tag through its end tag. This relies on the writer
        // giving it both tags even when the counts are empty; without the start tag the slice
        // below throws.
        var start = xml.IndexOf("<MapTemplateDatas>", StringComparison.Ordinal);
        var end = xml.IndexOf("</MapTemplateDatas>", StringComparison.Ordinal) + "</MapTemplateDatas>".Length;

        var loaded = (VornSerializableGameData)Saver.DeserializeObject(xml[..start] + xml[end..], typeof(VornSerializableGameData))!;

        Assert.Empty(loaded.MapTemplateChosenTimes);
        Assert.Empty(loaded.MapTemplateIgnoredTimes);
    }

    [Fact]
    public void DroppingTheRunsItemsEmptiesBothListsOfEverythingButEventItems()
    {
        const ItemType EventItem = (ItemType)60; // one of the event kinds, all of them retired from new runs
        // Guards the premise: if this value were no event item, the checks at the end would say
        // nothing about keeping one.
        Assert.True(Ferrowind.Game.Framework.Tools.Tool.IsEventItem(EventItem));
        var record = new VornSerializableGameData();
        // Each list receives one event item and one ordinary item, so both have something to keep
        // and something to lose.
        record.UpdateOwnItem(HeroCategory.Hero_C, ItemType.SanQingLing_1, 2, ActiveItemType.None);
        record.UpdateOwnItem(HeroCategory.Hero_C, EventItem, 1, ActiveItemType.None);
        record.UpdateOwnEventItem(HeroCategory.Hero_C, EventItem, 1, ActiveItemType.None);
        record.UpdateOwnEventItem(HeroCategory.Hero_C, ItemType.JinQianJian_2, 1, ActiveItemType.None);

        record.RemoveItemAndKeepEventItem(HeroCategory.Hero_C);

        var entry = record.HeroSaveDataDictionary[HeroCategory.Hero_C];
        Assert.Equal([EventItem], entry.ItemList.Select(i => i.EventItemType));
        Assert.Equal([EventItem], entry.EventItemList.Select(i => i.EventItemType));
    }

    [Fact]
    public void ResettingTheSettingsKeepsEachHerosDifficulty()
    {
        var settings = new GameSetting { InputMode = 3, MusicOn = false, SoundVolume = 0.2f, VsyncCount_DefaultOff = 2 };
        // Only index 2 is changed, so the final comparison shows that the reset kept that value
        // and left its neighbours at 0.
        settings.GameSaveDifficulty[2] = 3;

        settings.Reset();

        Assert.Equal((0, true, 1f, 0), (settings.InputMode, settings.MusicOn, settings.SoundVolume, settings.VsyncCount_DefaultOff));
        Assert.Equal(new byte[] { 0, 0, 3, 0, 0 }, settings.GameSaveDifficulty);
    }

    // Which map a reset of the current mode's keys clears: D default, C classic, G gamepad (its second form).
    [Theory]
    [InlineData(0, "D")]
    [InlineData(1, "D")]
    [InlineData(2, "C")]
    [InlineData(3, "G")]
    [InlineData(4, "")]
    public void ResettingTheCurrentModesKeysClearsOnlyThatModesMapAndFlag(int mode, string cleared)
    {
        var record = new VornSerializableGameData();
        // Setting E and then F on each of the three maps leaves all of them filled and marked
        // custom, so whatever the reset clears stands out.
        foreach (var keys in new[] { KeyCode.E, KeyCode.F })
        {
            record.SetDefultStrategy(KeyAction.Use, [keys]);
            record.SetClassicStrategy(KeyAction.Use, [keys]);
            record.SetGamepadStrategy(KeyAction.Use, [keys]);
        }
        var input = record.CustomInputStrategyDatas;
        // This map is separate from the one SetGamepadStrategy fills. Its one entry must outlive
        // the reset in every mode, including mode 3.
        input.GamepadKeyactionMap.Add(KeyAction.Use, new KeyCodeData { KeyCodeList = [KeyCode.G] });
        record.SetInputMode((InputMode)mode);

        record.ResetCurrentInputStategy();

        Assert.Equal((!cleared.Contains('D'), !cleared.Contains('D')), (record.HasDataInDefultStrategy(), input.IsDefaultCustom));
        Assert.Equal((!cleared.Contains('C'), !cleared.Contains('C')), (record.HasDataInClassicStrategy(), input.IsClassicCustom));
        Assert.Equal((!cleared.Contains('G'), !cleared.Contains('G')), (record.HasDataInGamepadStrategy(), input.IsGamepadCustom));
        Assert.Single(input.GamepadKeyactionMap);
    }

    [Fact]
    public void ChangingOneModesKeysMarksOnlyThatMode()
    {
        var classic = new VornSerializableGameData();
        classic.SetClassicStrategy(KeyAction.Use, [KeyCode.E]);
        classic.SetClassicStrategy(KeyAction.Use, [KeyCode.F]);
        // The gamepad mark is read from the data itself, since IsCustom(3) answers false whether
        // or not the keys were changed.
        Assert.Equal((false, true, false), (classic.IsCustom(1), classic.IsCustom(2), classic.CustomInputStrategyDatas.IsGamepadCustom));

        var gamepad = new VornSerializableGameData();
        gamepad.SetGamepadStrategy(KeyAction.Use, [KeyCode.E]);
        gamepad.SetGamepadStrategy(KeyAction.Use, [KeyCode.F]);
        Assert.Equal((false, false, true), (gamepad.IsCustom(1), gamepad.IsCustom(2), gamepad.CustomInputStrategyDatas.IsGamepadCustom));
    }

    [Theory]
    [InlineData("this-device", false, true)]
    [InlineData("other-device", false, false)]
    [InlineData("other-device", true, true)]
    public void RecoveryRestoresOnlyARecordOfThisDeviceUnlessTheCheckIsSkipped(string writer, bool skipDeviceCheck, bool recovered)
    {
        // Key stands for the device that wrote the record; recovery compares it with the Key of
        // the record being restored unless told to skip that.
        var written = new VornSerializableGameData { Key = writer };
        written.SetHeroInfo(HeroCategory.Hero_D, 40, 7, 90);
        written.HeroPlayDurationData[HeroCategory.Hero_D] = 1234;
        var xml = Saver.SerializeObject(written, typeof(VornSerializableGameData));

        var mine = new VornSerializableGameData { Key = "this-device" };
        mine.TryToRecoverImportantData(Saver, xml, skipDeviceCheck);

        // Hero data and play time are restored together or not at all.
        Assert.Equal(recovered, mine.HeroSaveDataDictionary.ContainsKey(HeroCategory.Hero_D));
        Assert.Equal(recovered, mine.HeroPlayDurationData.ContainsKey(HeroCategory.Hero_D));
    }
}
