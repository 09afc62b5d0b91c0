using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Engine.Device;

namespace Ferrowind.Tests.Game.Profile;

[Collection(EngineCollection.Name)]
public sealed class EnginePlayerPrefsTests : IDisposable
{
    private static readonly string[] Keys = { "player", "talent", "gamesetting", "equipment", "pet" };

    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();
    private readonly List<string> warnings = new();
    private readonly JsonPlayerPrefs prefs;
    private readonly PlayerData player = NewProfile.CreatePlayerData(
        new GameSettingR { InitialCoin = 500, MaxEnergyPoint = 20, DiamondBagRemainedTimes = 3 }, new ManualWallClock());
    private readonly TalentData talent = new();
    private readonly EquipmentData equipment = new();

    public EnginePlayerPrefsTests()
    {
        prefs = new JsonPlayerPrefs(new DataFolder(folder.Path));
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private EnginePlayerPrefs Open(IPlayerPrefs? store = null)
    {
        var records = new IAutoSaveLoadData[] { player, talent, new GameSettingData(), equipment, new PetData() };
        return new EnginePlayerPrefs(records, store ?? prefs, host.Providers.Update, warnings.Add);
    }

    [Fact]
    public void AFreshInstallWritesAllFiveRecordsInTheFirstFrames()
    {
        using var store = Open();
        player.LaunchTimes++;
        host.Step(2);

        var reopened = new JsonPlayerPrefs(new DataFolder(folder.Path));
        Assert.All(Keys, key => Assert.True(reopened.HasKey(key), key));
        var stored = new PlayerData();
        ProfileJson.Populate(reopened.GetString("player"), stored);
        Assert.Equal((500, 20, 3, 1), (stored.Coin, stored.EnergyPoint, stored.DiamondBagRemainedTimes, stored.LaunchTimes));
    }

    [Fact]
    public void AStoredRecordFillsTheBoundObjectAndLaterChangesAreWrittenWithinAFrame()
    {
        prefs.SetString("player", "{\"Skins\":[0,3],\"Coin\":42}");
        prefs.SetString("equipment", "{\"EquipmentIdList\":[4,5,6],\"EquipmentLevelList\":[1],\"EquipmentCraftLevelList\":[2,2]}");
        using var store = Open();
        host.Step(2);

        Assert.Equal(42, player.Coin);
        Assert.Equal(new[] { 0, 3 }, player.Skins);
        Assert.Equal(new[] { 1, 0, 0 }, equipment.EquipmentLevelList);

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

        talent.ActivatedTimestamp = new DateTime(2026, 2, 2, 10, 0, 0);
        host.Step(2);
        Assert.Equal(written, prefs.GetString("talent"));

        var before = prefs.GetString("player");
        player.Coin += 5;
        player.Coin -= 5;
        host.Step(2);
        Assert.Equal(before, prefs.GetString("player"));

        talent.UnlockedTimes = 1;
        host.Step(2);
        Assert.Contains("\"ActivatedTimestamp\":\"02/02/2026 10:00:00\"", prefs.GetString("talent"));
    }

    [Fact]
    public void AnUnreadableRecordIsReportedBackedUpResetAndStillSaved()
    {
        const string bad = "{\"Skins\":[9],\"Coin\":7,\"EnergyPoint\":null}";
        prefs.SetString("player", bad);
        using var store = Open();

        // What was read before the fault is undone: the seeded first profile stands.
        Assert.Equal(new[] { 0 }, player.Skins);
        Assert.Equal((500, 20), (player.Coin, player.EnergyPoint));
        Assert.Single(warnings);
        Assert.Contains("\"player\"", warnings[0]);
        Assert.Equal(bad, prefs.GetString("player" + EnginePlayerPrefs.BackupSuffix));

        player.Coin = 8;
        host.Step(2);
        Assert.Contains("\"Coin\":8", prefs.GetString("player"));
        Assert.Contains("\"Skins\":[0]", prefs.GetString("player"));
    }

    [Fact]
    public void AHalfReadInventoryIsNeverUsedOrWrittenBack()
    {
        const string bad = "{\"EquipmentIdList\":[0,7,9],\"EquipmentLevelList\":[0,3,\"x\"],\"EquipmentCraftLevelList\":[0,1,2]}";
        prefs.SetString("equipment", bad);
        using var store = Open();
        host.Step(2);

        Assert.Equal(new[] { 0 }, equipment.EquipmentIdList);
        Assert.Equal(equipment.EquipmentIdList.Count, equipment.EquipmentLevelList.Count);
        Assert.Equal(equipment.EquipmentIdList.Count, equipment.EquipmentCraftLevelList.Count);
        Assert.Single(equipment.GetEquipments());
        Assert.Equal(bad, prefs.GetString("equipment" + EnginePlayerPrefs.BackupSuffix));
        Assert.Equal("{\"EquipmentIdList\":[0],\"EquipmentLevelList\":[0],\"EquipmentCraftLevelList\":[0],\"EquipmentSlotIndices\":[0],\"UnCheckedEquipmentCount\":0}",
            prefs.GetString("equipment"));
    }

    [Fact]
    public void ClearAllDeletesEverythingAndOnlyAChangedRecordIsWrittenAgain()
    {
        using var store = Open();
        prefs.SetInt("FirstWatch", 1);
        host.Step(2);

        Assert.True(store.ClearAll());
        player.Coin += 1;
        host.Step(2);

        Assert.True(prefs.HasKey("player"));
        Assert.All(Keys.Skip(1).Append("FirstWatch"), key => Assert.False(prefs.HasKey(key), key));
    }

    [Fact]
    public void FramesWithoutChangesAllocateNothing()
    {
        using var store = Open();
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(typeof(PlayerData), "player")]
    [InlineData(typeof(GameSettingData), "gamesetting")]
    [InlineData(typeof(PetData), "pet")]
    public void KeysComeFromTheTypeName(Type type, string key) => Assert.Equal(key, EnginePlayerPrefs.FetchKey(type));
}
