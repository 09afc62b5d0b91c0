/*
 * Tests EnginePlayerPrefs, which binds five profile records to JSON texts in a key-value store and
 * writes back the ones that change. Open and OpenChecked build it over the record fields; a test
 * then edits a record, steps the headless host so the update provider runs, and reads the stored
 * text. The record objects, the warnings list and the temporary folder are shared between these
 * helpers and the tests, and xUnit makes a new instance per test, so none of that state carries
 * over. Stored texts must be in place before opening, because loading happens during construction.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Game.Profile;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so these tests never
/// overlap others in EngineCollection.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class EnginePlayerPrefsTests : IDisposable
{
    /// <summary>
    /// Same order as the records in Open. The ClearAll test relies on "player" being first, since
    /// it skips one entry to get the records that must stay deleted.
    /// </summary>
    private static readonly string[] Keys = { "player", "talent", "gamesetting", "equipment", "pet" };

    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();
    private readonly List<string> warnings = new();
    private readonly JsonPlayerPrefs prefs;
    /// <summary>
    /// The seed values 500, 20 and 3 double as the expected fallback: tests of damaged player
    /// records check that coins and energy return to them.
    /// </summary>
    private readonly PlayerData player = NewProfile.CreatePlayerData(
        new GameSettingR { InitialCoin = 500, MaxEnergyPoint = 20, DiamondBagRemainedTimes = 3 }, new ManualWallClock());
    private readonly TalentData talent = new();
    private readonly EquipmentData equipment = new();

    public EnginePlayerPrefsTests()
    {
        // Built here because a field initializer cannot read another instance field such as
        // folder.
        prefs = new JsonPlayerPrefs(new DataFolder(folder.Path));
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Loads into the fields player, talent and equipment, so a test sees the result on them
    /// directly; the settings and pet records are local to the call. Without an argument the store
    /// is the file-backed prefs.
    /// </summary>
    private EnginePlayerPrefs Open(IPlayerPrefs? store = null)
    {
        var records = new IAutoSaveLoadData[] { player, talent, new GameSettingData(), equipment, new PetData() };
        return new EnginePlayerPrefs(records, store ?? prefs, host.Providers.Update, warnings.Add);
    }

    [Fact]
    public void AFreshInstallWritesAllFiveRecordsInTheFirstFrames()
    {
        using var store = Open();
        // Raised after opening, so the stored count of 1 shows that the first write takes the
        // record's state at the frame and not at construction.
        player.LaunchTimes++;
        host.Step(2);

        // A second store over the same folder has only the disk to read from, so this proves the
        // records reached the file and not just the memory of prefs.
        var reopened = new JsonPlayerPrefs(new DataFolder(folder.Path));
        Assert.All(Keys, key => Assert.True(reopened.HasKey(key), key));
        var stored = new PlayerData();
        ProfileJson.Populate(reopened.GetString("player"), stored);
        Assert.Equal((500, 20, 3, 1), (stored.Coin, stored.EnergyPoint, stored.DiamondBagRemainedTimes, stored.LaunchTimes));
    }

    [Fact]
    public void AStoredRecordFillsTheBoundObjectAndLaterChangesAreWrittenWithinAFrame()
    {
        // Set before Open, since the constructor is what reads the stored texts.
        prefs.SetString("player", "{\"Skins\":[0,3],\"Coin\":42}");
        // Three ids with only one level and two craft levels: loading has to bring the shorter
        // lists up to the length of the id list, so levels [1] become [1,0,0].
        prefs.SetString("equipment", "{\"EquipmentIdList\":[4,5,6],\"EquipmentLevelList\":[1],\"EquipmentCraftLevelList\":[2,2]}");
        using var store = Open();
        host.Step(2);

        Assert.Equal(42, player.Coin);
        Assert.Equal(new[] { 0, 3 }, player.Skins);
        Assert.Equal(new[] { 1, 0, 0 }, equipment.EquipmentLevelList);

        // Changes the list in place without assigning the property, so the store must notice
        // changes to list contents too.
        player.Skins.Add(7);
        host.Step();
        Assert.Contains("\"Skins\":[0,3,7]", prefs.GetString("player"));

        player.Coin = 43;
        host.Step(2);
        Assert.Contains("\"Coin\":43", prefs.GetString("player"));
    }

    [Fact]
    public void OnlyObservedChangesWriteAndAChangeUndoneWithinAFrameWritesNothing()
    {
        using var store = Open();
        host.Step(2);
        var written = prefs.GetString("talent");

        // Setting the timestamp alone does not trigger a write, so the stored text stays as it
        // was. The value is not lost: the write caused by UnlockedTimes below serializes the whole
        // record and carries the timestamp along.
        talent.ActivatedTimestamp = new DateTime(2026, 2, 2, 10, 0, 0);
        host.Step(2);
        Assert.Equal(written, prefs.GetString("talent"));

        var before = prefs.GetString("player");
        // Both changes fall between two steps, so at the next frame the coins equal the last
        // written value and the stored text stays the same.
        player.Coin += 5;
        player.Coin -= 5;
        host.Step(2);
        Assert.Equal(before, prefs.GetString("player"));

        talent.UnlockedTimes = 1;
        host.Step(2);
        Assert.Contains("\"ActivatedTimestamp\":\"02/02/2026 10:00:00\"", prefs.GetString("talent"));
    }

    [Fact]
    public void AChangeMadeInTheLastFrameIsWrittenWhenTheStoreIsDisposedAndAnUnchangedRecordIsNot()
    {
        // A store that counts its writes, which makes it possible to tell one written record from
        // five.
        var writes = new Ferrowind.Tests.Game.Ui.FrontEnd.CountingPrefs();
        var store = Open(writes);
        host.Step(2);
        var before = writes.Writes;

        // No step follows this change, so only Dispose is left to write it. The count then rises
        // by exactly one, for the player record; the four unchanged records add nothing.
        player.Skin = 3;
        store.Dispose();

        Assert.Equal(before + 1, writes.Writes);
        var stored = new PlayerData();
        ProfileJson.Populate(writes.GetString("player"), stored);
        Assert.Equal(3, stored.Skin);
        // Disposed, it writes nothing more.
        player.Skin = 4;
        // The host still runs frames after the store is gone; an unchanged count shows that the
        // store no longer reacts to them.
        host.Step(2);
        Assert.Equal(before + 1, writes.Writes);
    }

    [Fact]
    public void AnUnreadableRecordIsReportedBackedUpResetAndStillSaved()
    {
        // The null energy is what fails. Skins and Coin stand before it and are readable, so they
        // show whether a partial load is rolled back: the result must be skins [0] and 500 coins,
        // not [9] and 7.
        const string bad = "{\"Skins\":[9],\"Coin\":7,\"EnergyPoint\":null}";
        prefs.SetString("player", bad);
        using var store = Open();

        // What was read before the fault is undone: the seeded first profile stands.
        Assert.Equal(new[] { 0 }, player.Skins);
        Assert.Equal((500, 20), (player.Coin, player.EnergyPoint));
        // No frame has run yet, so the warning and the backup must both come from the constructor.
        Assert.Single(warnings);
        Assert.Contains("\"player\"", warnings[0]);
        // The backup holds the refused text unchanged under the record's key plus the suffix,
        // which keeps it available once the record's own key is overwritten below.
        Assert.Equal(bad, prefs.GetString("player" + EnginePlayerPrefs.BackupSuffix));

        // After the reset the record is still bound: a later change is saved, on top of the
        // defaults and not of the damaged values.
        player.Coin = 8;
        host.Step(2);
        Assert.Contains("\"Coin\":8", prefs.GetString("player"));
        Assert.Contains("\"Skins\":[0]", prefs.GetString("player"));
    }

    [Fact]
    public void AHalfReadInventoryIsNeverUsedOrWrittenBack()
    {
        // Ids are complete but the third level is a string. Keeping what was read would leave
        // lists of different lengths, and the lists are parallel: index i in each describes the
        // same piece of equipment.
        const string bad = "{\"EquipmentIdList\":[0,7,9],\"EquipmentLevelList\":[0,3,\"x\"],\"EquipmentCraftLevelList\":[0,1,2]}";
        prefs.SetString("equipment", bad);
        using var store = Open();
        host.Step(2);

        Assert.Equal(new[] { 0 }, equipment.EquipmentIdList);
        Assert.Equal(equipment.EquipmentIdList.Count, equipment.EquipmentLevelList.Count);
        Assert.Equal(equipment.EquipmentIdList.Count, equipment.EquipmentCraftLevelList.Count);
        Assert.Single(equipment.GetEquipments());
        Assert.Equal(bad, prefs.GetString("equipment" + EnginePlayerPrefs.BackupSuffix));
        // The full text is compared, so adding, renaming or reordering a serialized member of
        // EquipmentData, or changing its defaults, breaks this assertion.
        Assert.Equal("{\"EquipmentIdList\":[0],\"EquipmentLevelList\":[0],\"EquipmentCraftLevelList\":[0],\"EquipmentSlotIndices\":[0],\"UnCheckedEquipmentCount\":0}",
            prefs.GetString("equipment"));
    }

    [Fact]
    public void ClearAllDeletesEverythingAndOnlyAChangedRecordIsWrittenAgain()
    {
        using var store = Open();
        // A key that belongs to none of the records, to show that ClearAll empties the store
        // beyond the bound ones.
        prefs.SetInt("FirstWatch", 1);
        host.Step(2);

        Assert.True(store.ClearAll());
        // The objects in memory survive ClearAll. Only the player differs from what was last
        // written, so it alone comes back; the four untouched records stay deleted.
        player.Coin += 1;
        host.Step(2);

        Assert.True(prefs.HasKey("player"));
        Assert.All(Keys.Skip(1).Append("FirstWatch"), key => Assert.False(prefs.HasKey(key), key));
    }

    [Fact]
    public void FramesWithoutChangesAllocateNothing()
    {
        using var store = Open();
        // Lets the initial writes and one-time setup finish first, as their allocations would
        // otherwise be counted.
        host.Step(10);

        // Counts allocations of the current thread only, so work on other threads cannot disturb
        // the exact zero expected after 100 frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A profile some way into play, as this version writes it.
    private static Dictionary<string, string> PlayedProfile()
    {
        // The values here are repeated as JSON fragments in EditedRecords, so a change on one side
        // needs the same change on the other.
        var played = NewProfile.CreatePlayerData(new GameSettingR { InitialCoin = 500, MaxEnergyPoint = 20, DiamondBagRemainedTimes = 3 }, new ManualWallClock());
        played.Skins.Add(86);
        (played.Skin, played.Coin, played.BestLevel, played.BestWaveLevel) = (86, 1200, 14, 6);
        var talents = new TalentData { UnlockedTimes = 2 };
        foreach (var (level, times) in new[] { (1, 3), (-1, 0), (4, 1) })
        {
            talents.ActivatedTalentLevelList.Add(level);
            talents.ActivatedTalentTimesList.Add(times);
        }
        // A new inventory already holds one entry, which is overwritten in place; AddEquipment
        // appends the second. The result is ids [3,9], levels [2,10] and slots [0,1], where a slot
        // holds an index into the inventory and not an equipment id.
        var owned = new EquipmentData();
        (owned.EquipmentIdList[0], owned.EquipmentCraftLevelList[0], owned.EquipmentLevelList[0]) = (3, 1, 2);
        owned.AddEquipment(9, 3, 10);
        owned.EquipmentSlotIndices.Add(1);
        return new Dictionary<string, string>
        {
            ["player"] = ProfileJson.Serialize(played),
            ["talent"] = ProfileJson.Serialize(talents),
            ["gamesetting"] = ProfileJson.Serialize(new GameSettingData { GraphQuality = 2 }),
            ["equipment"] = ProfileJson.Serialize(owned),
            ["pet"] = ProfileJson.Serialize(new PetData { Level = 4 }),
        };
    }

    /// <summary>
    /// Like Open, but with the checks built from the shipped settings, and with the data folder
    /// needed for the file copy. It creates a fresh JsonPlayerPrefs, so the texts must have been
    /// saved to disk first, as StoreOnDisk does.
    /// </summary>
    private EnginePlayerPrefs OpenChecked(PetData pet)
    {
        var settings = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot);
        var checks = new ProfileRecordChecks(settings.EquipmentSetting, settings.TalentSetting, settings.PetSetting, 21);
        var dataFolder = new DataFolder(folder.Path);
        var records = new IAutoSaveLoadData[] { player, talent, new GameSettingData(), equipment, pet };
        return new EnginePlayerPrefs(records, new JsonPlayerPrefs(dataFolder), host.Providers.Update, warnings.Add, checks, dataFolder);
    }

    /// <summary>
    /// Returns the exact bytes of the saved file, so a test can later compare them with the copy
    /// kept after a damaged load.
    /// </summary>
    private byte[] StoreOnDisk(Dictionary<string, string> records)
    {
        foreach (var (key, text) in records) prefs.SetString(key, text);
        prefs.Save();
        return File.ReadAllBytes(Path.Combine(folder.Path, JsonPlayerPrefs.FileName));
    }

    [Fact]
    public void ARecordWrittenByThisVersionLoadsWithoutAWarningAndWritesNoCopy()
    {
        StoreOnDisk(PlayedProfile());
        var pet = new PetData();

        // Leaving the block disposes the store before the assertions, so a late write or copy
        // would show up too.
        using (OpenChecked(pet))
            host.Step(2);

        Assert.Empty(warnings);
        Assert.Equal([0, 86], player.Skins);
        Assert.Equal((86, 4), (player.Skin, pet.Level));
        Assert.Equal(new[] { 3, 9 }, equipment.EquipmentIdList);
        Assert.False(File.Exists(Path.Combine(folder.Path, EnginePlayerPrefs.FileCopyName)));
    }

    /// <summary>
    /// Each row holds the record key, the fragment to replace, its replacement and the expected
    /// problems. Several problems are separated by '|', and each must appear in the one warning.
    /// </summary>
    public static TheoryData<string, string, string, string> EditedRecords => new()
    {
        // A damaged member name: the member is unknown, the one it was is missing and keeps its default.
        { "pet", "\"Level\":4", "\"L9vel\":4", "\"L9vel\" is no member|Level is missing" },
        { "equipment", "\"EquipmentIdList\"", "\"EquipmentIdLixt\"", "\"EquipmentIdLixt\" is no member|EquipmentIdList is missing" },
        // Values outside their domain.
        { "equipment", "\"EquipmentSlotIndices\":[0,1]", "\"EquipmentSlotIndices\":[-2,1]", "EquipmentSlotIndices[0]: -2 is no inventory entry" },
        { "equipment", "\"EquipmentIdList\":[3,9]", "\"EquipmentIdList\":[300,9]", "EquipmentIdList[0]: 300 is no equipment" },
        { "equipment", "\"EquipmentLevelList\":[2,10]", "\"EquipmentLevelList\":[2,11]", "EquipmentLevelList[1]: 11 is not a level of equipment 9" },
        { "player", "\"Skins\":[0,86]", "\"Skins\":[-2147483648,86]", "Skins[0]: -2147483648 is no hero model" },
        { "player", "\"BestLevel\":14", "\"BestLevel\":300", "BestLevel: 300 lies outside the survive levels" },
        { "player", "\"Coin\":1200", "\"Coin\":-1", "Coin: -1 is below 0" },
        { "talent", "\"ActivatedTalentLevelList\":[1,-1,4]", "\"ActivatedTalentLevelList\":[1,-1,5]", "ActivatedTalentLevelList[2]: 5 is not a level of talent 2" },
        { "pet", "\"Level\":4", "\"Level\":11", "Level: 11 lies outside the pet's levels" },
    };

    [Theory]
    [MemberData(nameof(EditedRecords))]
    public void AnEditedRecordLoadsWhatIsSoundDefaultsTheRestWarnsOnceByMemberAndKeepsTheFileAsRead(string key, string from, string to, string problems)
    {
        var records = PlayedProfile();
        // Guards the row itself: if the serialized form changed and the fragment no longer
        // occurred, Replace would do nothing and the test would run on an undamaged record.
        Assert.Contains(from, records[key]);
        records[key] = records[key].Replace(from, to);
        var asRead = StoreOnDisk(records);
        var pet = new PetData();

        using (OpenChecked(pet))
            host.Step(2);

        var warning = Assert.Single(warnings);
        Assert.Contains($"\"{key}\"", warning);
        Assert.All(problems.Split('|'), problem => Assert.Contains(problem, warning));
        // The copy must equal the whole file from before loading, not only the damaged record.
        Assert.Equal(asRead, File.ReadAllBytes(Path.Combine(folder.Path, EnginePlayerPrefs.FileCopyName)));
        // The sound members loaded as stored; what was outside its domain took its default or free value.
        Assert.Equal(key == "player" && to.Contains("Coin") ? 500 : 1200, player.Coin);
        Assert.Equal(key == "player" && to.Contains("BestLevel") ? 0 : 14, player.BestLevel);
        Assert.Equal(key == "pet" ? 0 : 4, pet.Level);
        // An invalid skin is dropped from the list, so [-2147483648,86] loads as [86].
        Assert.Equal(key == "player" && to.Contains("Skins") ? [86] : new[] { 0, 86 }, player.Skins.ToArray());
        // Equipment 300 is cleared to -1 but keeps its place, so index 1 still means equipment 9.
        // The slot that pointed at index 0 is freed to -1 as well, giving ids [-1,9] and slots
        // [-1,1].
        if (key == "equipment" && to.Contains("300")) Assert.Equal([-1, 9, -1, 1], equipment.EquipmentIdList.Concat(equipment.EquipmentSlotIndices));
        if (key == "equipment" && to.Contains("-2,1")) Assert.Equal(new[] { -1, 1 }, equipment.EquipmentSlotIndices);
        // Without its id list the record falls back to the default id 0, and the second place,
        // which the other lists still have, is filled with -1.
        if (key == "equipment" && to.Contains("Lixt")) Assert.Equal(new[] { 0, -1 }, equipment.EquipmentIdList.Take(2));

        // The repaired record is written back and loads without a warning.
        warnings.Clear();
        using (OpenChecked(new PetData()))
            host.Step(1);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The key is the type name in lower case without its "Data" ending. Renaming a record type
    /// therefore changes its key, and a record stored under the old one is no longer found.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerData), "player")]
    [InlineData(typeof(GameSettingData), "gamesetting")]
    [InlineData(typeof(PetData), "pet")]
    public void KeysComeFromTheTypeName(Type type, string key) => Assert.Equal(key, EnginePlayerPrefs.FetchKey(type));
}
