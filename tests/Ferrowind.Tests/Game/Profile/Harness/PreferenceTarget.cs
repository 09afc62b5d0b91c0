/*
 * Damages one saved preference record at a time and checks that the store copes with it. Load
 * fills an in-memory preference store with the good set, swaps in the damaged text under this
 * target's key and opens a profile on it. Exercise then runs the game's rules and timers on what
 * loaded, advances frames, disposes the store and opens a second profile on the same preferences.
 * Load must come first, because Exercise takes the profile from its result and disposes that
 * profile's store.
 */
using System.Text;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Profile.Timers;
using R3;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>
/// One record of a saved preference set, mutated while the other four stay good, loaded by the preferences
/// store as at start-up, used by the rules and timers, autosaved, and loaded back.
/// </summary>
public sealed class PreferenceTarget : IHarnessTarget
{
    /// <summary>
    /// Saved timestamps are offsets from this fixed instant and the manual clocks start at it, so
    /// elapsed times do not depend on when the test runs.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly Lazy<ProfileSettingFiles> Settings = new(() => ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot));
    /// <summary>
    /// Built lazily, since SavedProfile itself needs Settings. All targets share the one set, so
    /// the records around the damaged one are the same for each input.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> GoodSet = new(SavedProfile);

    private PreferenceTarget(string key)
    {
        Name = key;
        // Encoded once and kept, which lets the parse cache in Mutations recognise the array on
        // each call.
        Good = Utf8.GetBytes(GoodSet.Value[key]);
    }

    public string Name { get; }

    public InputFormat Format => InputFormat.Json;

    public byte[] Good { get; }

    public static IEnumerable<IHarnessTarget> All() => GoodSet.Value.Keys.Select(key => new PreferenceTarget(key));

    public LoadResult Load(byte[] input)
    {
        // Fresh for each input, so no backup or autosave from an earlier mutant can be mistaken
        // for this one's.
        var prefs = new MemoryPrefs();
        foreach (var (key, text) in GoodSet.Value) prefs.SetString(key, key == Name ? Utf8.GetString(input) : text);
        var profile = Open(prefs);
        var error = profile.Warnings.Count == 0 ? null : string.Join(" | ", profile.Warnings);
        // Both sides of the comparison are decoded text. Bytes that are not valid UTF-8 become
        // replacement characters before the store sees them, so comparing with the raw input would
        // fail wrongly.
        var kept = error is null || prefs.GetString(Name + EnginePlayerPrefs.BackupSuffix) == Utf8.GetString(input);
        return new LoadResult(profile, error, kept);
    }

    /// <summary>
    /// Refusals are read from the profile's warnings, so any exception that escapes Load counts as
    /// a raw one.
    /// </summary>
    public bool IsCleanError(Exception error) => false;

    public void Exercise(LoadResult result)
    {
        var profile = (Profile)result.Loaded!;
        var settings = Settings.Value;
        var clock = new ManualWallClock(Now);
        // The store must be disposed before the preferences are opened again below, so that only
        // one store works on them at a time.
        using (profile.Store)
        {
            Use(profile, settings, clock);
            // The store was built on these frames, so they advance after Use has changed the
            // records and before the store is disposed.
            profile.Frames.Advance(3);
        }

        // What the store wrote must read back as it is, without a warning.
        var again = Open(profile.Prefs);
        // The warnings are held by the profile, not the store, so they can still be read after
        // this.
        again.Store.Dispose();
        if (again.Warnings.FirstOrDefault() is { } warning) throw new InvalidOperationException("the autosaved record does not load back: " + warning);
    }

    /// <summary>
    /// Results are discarded because only an exception matters. The reads of equipment and talent
    /// levels go before the edits to those lists, so they meet the loaded data, and the edits then
    /// give the autosave something to write.
    /// </summary>
    private static void Use(Profile profile, ProfileSettingFiles settings, IWallClock clock)
    {
        var (player, talent, equipment, pet) = (profile.Player, profile.Talent, profile.Equipment, profile.Pet);
        _ = (player.BestLevelByChapter(player.BestChapter), player.IsBestRecord(player.BestChapter + 1, 3), player.IsBestWaveRecord(5), player.Skins.Contains(player.Skin));
        new EnergyRecoverSystem(player, settings.GameSettingR, clock).Execute();
        new TalentTimerSystem(talent, settings.TalentSetting, new NoPreferences(), clock, TimeProvider.System).Check();

        _ = HeroProfileAttributes.Equipment(settings.EquipmentSetting, equipment.GetEquipedEquipment(), HeroProfileAttributes.Talents(settings.TalentSetting, talent.ActivatedTalentLevelList));
        _ = settings.EquipmentSetting.GetAttributes(equipment).Count();
        foreach (var entry in equipment.GetEquipments())
        {
            _ = equipment.GetSameEquipmentInInventoryByEquipmentIndex(entry.index).Count();
            // A damaged id or level may have no upgrade cost, so the unsafe getter is called only
            // after this check.
            if (settings.EquipmentSetting.HasUpgradeCost(entry.id, entry.level)) _ = settings.EquipmentSetting.GetUpgradeCostUnsafe(entry.id, entry.level).Coin;
        }

        // Runs one step past both ends on purpose. With two slots it asks for -1, 0, 1 and 2.
        for (var slot = -1; slot <= equipment.EquipmentSlotIndices.Count; slot++) _ = equipment.GetEquipmentIndex(slot);
        _ = equipment.EquipmentCount();
        equipment.AddEquipment(0, 0, 0);
        // The index is worked out after the add above, so it points at the end of the list as it
        // stands now.
        equipment.RemoveEquipmentByIndex(equipment.EquipmentIdList.Count - 1);

        // The same overshoot as for the slots: three talent levels give ids -1 to 3.
        for (var id = -1; id <= talent.ActivatedTalentLevelList.Count; id++) _ = (talent.GetLevel(id), talent.GetTimes(id));
        foreach (var attribute in settings.TalentSetting.GetAttributes(talent.ActivatedTalentLevelList)) _ = attribute.FirstAttributeText();
        talent.ConsumeOneTime();
        talent.AddOneLevel(0);
        talent.SetTimes(0, settings.TalentSetting.RoundCount);

        var attributes = settings.PetSetting.Attribute(pet.Level);
        var (coins, until) = pet.RewardCoins(attributes.CoinPerTimeUnit, clock.UtcNow);
        _ = (coins, until, pet.TimeSinceLastReward(clock.UtcNow));
        player.CountLaunch();
    }

    /// <summary>
    /// Serves both the damaged load and the read-back, so both go through the same checks. The
    /// records start with default values, and callers read the warnings as soon as this returns.
    /// </summary>
    private static Profile Open(MemoryPrefs prefs)
    {
        var settings = Settings.Value;
        var profile = new Profile(prefs, new FakeFrameProvider(), NewProfile.CreatePlayerData(settings.GameSettingR, new ManualWallClock(Now)),
            new TalentData(), new GameSettingData(), new EquipmentData(), new PetData(Now));
        var records = new IAutoSaveLoadData[] { profile.Player, profile.Talent, profile.Setting, profile.Equipment, profile.Pet };
        var checks = new ProfileRecordChecks(settings.EquipmentSetting, settings.TalentSetting, settings.PetSetting, waveLevels: 21);
        // Assigned last because the store needs the profile's own frames and warning list, so the
        // profile has to exist first.
        profile.Store = new EnginePlayerPrefs(records, prefs, profile.Frames, profile.Warnings.Add, checks);
        return profile;
    }

    /// <summary>A profile some way into play: skins, talents cooked, several pieces of equipment, a levelled pet.</summary>
    private static Dictionary<string, string> SavedProfile()
    {
        var player = NewProfile.CreatePlayerData(Settings.Value.GameSettingR, new ManualWallClock(Now.AddDays(-20)));
        player.Skins.Add(86);
        (player.Coin, player.Diamond, player.Meat, player.Exp, player.BestChapter, player.BestLevel, player.BestWaveLevel) = (1200, 40, 17, 900, 2, 14, 6);
        (player.TutorialCompleted, player.LaunchTimes, player.Skin, player.EnergyPoint) = (true, 31, 86, 7);
        player.EnergyPointRecoverTimestamp = Now.AddMinutes(-17);
        var talent = new TalentData { UnlockedTimes = 3, ActivatedTimestamp = Now.AddHours(-5).ToLocalTime() };
        // The two lists run in parallel: the same index holds the level and the times of one
        // talent, so they must grow together.
        foreach (var (level, times) in new[] { (1, 3), (-1, 0), (2, 1) })
        {
            talent.ActivatedTalentLevelList.Add(level);
            talent.ActivatedTalentTimesList.Add(times);
        }

        var equipment = new EquipmentData { UnCheckedEquipmentCount = 2 };
        equipment.AddEquipment(3, 1, 2);
        equipment.AddEquipment(5, 0, 1);
        // Removing a piece between the adds makes the saved lists show a removal as well as plain
        // growth.
        equipment.RemoveEquipmentByIndex(1);
        equipment.AddEquipment(1, 2, 4);
        equipment.EquipmentSlotIndices.Add(2);
        equipment.EquipmentSlotIndices.Add(-1);
        var setting = new GameSettingData { IsMusicMuted = true, GraphQuality = 2 };
        var pet = new PetData(Now.AddHours(-7)) { Level = 2 };
        // Each key is the preference key its text is stored under, and becomes the target's name,
        // which a warning must contain to count as a clean refusal.
        return new Dictionary<string, string>
        {
            ["player"] = ProfileJson.Serialize(player),
            ["talent"] = ProfileJson.Serialize(talent),
            ["gamesetting"] = ProfileJson.Serialize(setting),
            ["equipment"] = ProfileJson.Serialize(equipment),
            ["pet"] = ProfileJson.Serialize(pet),
        };
    }

    private sealed class Profile(MemoryPrefs prefs, FakeFrameProvider frames, PlayerData player, TalentData talent, GameSettingData setting, EquipmentData equipment, PetData pet)
    {
        public MemoryPrefs Prefs { get; } = prefs;
        public FakeFrameProvider Frames { get; } = frames;
        public PlayerData Player { get; } = player;
        public TalentData Talent { get; } = talent;
        public GameSettingData Setting { get; } = setting;
        public EquipmentData Equipment { get; } = equipment;
        public PetData Pet { get; } = pet;
        public List<string> Warnings { get; } = new();
        public EnginePlayerPrefs Store { get; set; } = null!;
    }

    /// <summary>
    /// Reports success but clears nothing, so the talent timer cannot wipe the records under test.
    /// </summary>
    private sealed class NoPreferences : IPlayerPreferences
    {
        public bool ClearAll() => true;
    }

    /// <summary>
    /// Writes are visible at once, so Save has nothing to do. The contents outlive a disposed
    /// store, which is what lets a second one read back the first one's output.
    /// </summary>
    private sealed class MemoryPrefs : IPlayerPrefs
    {
        private readonly Dictionary<string, string> values = new();

        public bool HasKey(string key) => values.ContainsKey(key);

        public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

        public void SetString(string key, string value) => values[key] = value;

        /// <summary>
        /// An absent key and text that is not a number both give the default.
        /// </summary>
        public int GetInt(string key, int defaultValue = 0) => int.TryParse(values.GetValueOrDefault(key), out var v) ? v : defaultValue;

        public void SetInt(string key, int value) => values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public void DeleteKey(string key) => values.Remove(key);

        public void DeleteAll() => values.Clear();

        public void Save()
        {
        }
    }
}
