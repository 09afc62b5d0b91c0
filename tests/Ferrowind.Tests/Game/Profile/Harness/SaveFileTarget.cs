/*
 * Puts a damaged save file on disk and lets the save manager load, use and rewrite it. The
 * constructor builds the good input from a played record, either as XML or as the enciphered
 * file's bytes. Load writes the mutant and creates a fixture whose manager reads it; Exercise uses
 * the data, saves, and loads the result with a second fixture. All inputs share one folder and
 * file name, so they must run one after another, and Dispose deletes the folder at the end.
 */
using System.Text;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>
/// The save file of this device, loaded by the save manager as when it wakes: either its XML, damaged and then
/// enciphered with the right key, or the enciphered file's own bytes. Needs a running engine host.
/// </summary>
public sealed class SaveFileTarget : IHarnessTarget, IDisposable
{
    /// <summary>
    /// In XML mode Load enciphers the damaged text with this key, so the damage gets past
    /// deciphering and reaches the XML reader.
    /// </summary>
    private const string KeyText = "abcdefghijklmnopQRSTUVWXYZ012345";
    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly HeroCategory[] Heroes = { HeroCategory.Hero_A, HeroCategory.Hero_B, HeroCategory.Hero_C, HeroCategory.Hero_D, HeroCategory.Hero_E };

    private readonly bool _enciphered;
    // Each input writes and flushes the file a few times: in memory where the system offers it.
    private readonly string _folder = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "ferrowind-harness-" + Guid.NewGuid().ToString("N"));
    private readonly XmlSaver _saver = new(SaveFileFixture.Settings);

    public SaveFileTarget(bool enciphered)
    {
        _enciphered = enciphered;
        Directory.CreateDirectory(_folder);
        // The field initialisers have already run, so the folder path and the saver are ready
        // here.
        var xml = _saver.SerializeObject(PlayedRecord(), typeof(VornSerializableGameData));
        if (_enciphered)
        {
            // The enciphered bytes are obtained by writing a real file and reading it back, so the
            // good input has exactly the form found on disk.
            _saver.CreateXML(FilePath, xml, KeyText);
            Good = File.ReadAllBytes(FilePath);
        }
        else
        {
            Good = Utf8.GetBytes(xml);
        }
    }

    /// <summary>
    /// Both modes share this name. It is the file's name on disk as well as the text a warning must
    /// contain to count as a clean refusal.
    /// </summary>
    public string Name => "ferrowind_test_save.dat";

    /// <summary>
    /// Opaque input has no node mutations, so the enciphered file gets byte edits only.
    /// </summary>
    public InputFormat Format => _enciphered ? InputFormat.Opaque : InputFormat.Xml;

    public byte[] Good { get; }

    private string FilePath => Path.Combine(_folder, Name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public LoadResult Load(byte[] input)
    {
        // A backup left by the previous input could hide a missing one now. Deleting a file that
        // does not exist is not an error.
        File.Delete(FilePath + GameDataManager.BackupSuffix);
        // XML mode decodes the bytes first, so an edit that breaks UTF-8 reaches the file as a
        // replacement character.
        if (_enciphered) File.WriteAllBytes(FilePath, input);
        else _saver.CreateXML(FilePath, Utf8.GetString(input), KeyText);
        // Taken before the fixture is created, because the manager may change the file while
        // loading. In XML mode these enciphered bytes differ from the input.
        var written = File.ReadAllBytes(FilePath);
        var save = new SaveFileFixture(_folder);
        var error = save.Warnings.Count == 0 ? null : string.Join(" | ", save.Warnings);
        var backup = FilePath + GameDataManager.BackupSuffix;
        // With a warning, the backup must exist and match byte for byte what was on disk before
        // the load.
        var kept = error is null || (File.Exists(backup) && File.ReadAllBytes(backup).AsSpan().SequenceEqual(written));
        return new LoadResult(save, error, kept);
    }

    /// <summary>
    /// The save manager's refusals arrive as warnings, so an exception out of Load is never an
    /// accepted outcome.
    /// </summary>
    public bool IsCleanError(Exception error) => false;

    public void Exercise(LoadResult result)
    {
        var save = (SaveFileFixture)result.Loaded!;
        try
        {
            Use(save.Data);
            // Saved after Use, so the file read back below holds loaded values together with
            // changed ones.
            save.Manager.Save();
        }
        finally
        {
            // Runs even when Use or Save throws, so the manager does not stay in the engine host
            // for the next input.
            EngineObject.DestroyImmediate(save.Manager.GameObject);
        }

        // What the manager wrote must load back without a warning.
        var again = new SaveFileFixture(_folder);
        // Destroyed before the check, so the throw below leaves no object behind. The fixture
        // still holds its warnings.
        EngineObject.DestroyImmediate(again.Manager.GameObject);
        if (again.Warnings.FirstOrDefault() is { } warning) throw new InvalidOperationException("the saved file does not load back: " + warning);
    }

    /// <summary>
    /// Only an exception counts, so results are dropped. Calls that change data are mixed in, so
    /// the later save covers edited records too.
    /// </summary>
    private static void Use(VornSerializableGameData data)
    {
        _ = (data.IsSoundOn(), data.IsMusicOn(), data.GetSoundVolume(), data.GetMusicVolume(), data.GetInputMode(), data.IsJoystickTipShow);
        _ = (data.GetVsyncCount(), data.IsNomalMouseButtonStrategy(), data.AllowChangeMouseButton, data.IsOldPlayer, data.LastSyncTimeStamp, data.CurrentDataVer);
        _ = (data.IsMouseDrection, data.IsSkillMouseDrection);
        foreach (var action in Enum.GetValues<KeyAction>())
        {
            // A damaged key map may lack an action or hold no list, hence the null-tolerant reads
            // of the out values.
            _ = (data.GetDefultStrategy(action, out var a), a?.FirstOrDefault(), data.GetClassicStrategy(action, out var b), b?.Count);
            _ = (data.GetGamepadStrategy(action, out var c), c?.Count);
        }

        _ = (data.HasDataInDefultStrategy(), data.HasDataInClassicStrategy(), data.HasDataInGamepadStrategy());
        for (var mode = 0; mode <= 3; mode++) _ = data.IsCustom(mode);
        data.SetDefultStrategy(KeyAction.Use, new List<KeyCode> { KeyCode.Space });
        data.SetClassicStrategy(KeyAction.Back, new List<KeyCode> { KeyCode.Escape });
        data.ResetCurrentInputStategy();

        foreach (var hero in Heroes)
        {
            // Read before it is set, so the loaded value is used once before 1 replaces it.
            _ = data.GetGameDifficulty(hero);
            data.SetGameDifficulty(hero, 1);
            // Sum, and Count below, force the enumerators to walk the items; merely getting a lazy
            // one might touch none.
            _ = data.GetOwnEventItemEnumerator(hero).Sum(x => x.EventItemCount);
            _ = data.GetOwnItemEnumerator(hero).Count();
            _ = data.GetMapLevelIndex(hero);
            data.GetHeroInfo(hero, out _, out _, out _);
            for (var skill = 0; skill < HeroSaveData.SkillSlots; skill++) _ = (data.GetHeroSkillVariation(hero, skill), data.GetSkillLevel(hero, skill));
            data.UpdateOwnEventItem(hero, ItemType.Coin, 2, ActiveItemType.None);
            data.UpdateOwnItem(hero, ItemType.Orbit_Fire, 1, ActiveItemType.ActiveItemType_A);
            data.RemoveItemAndKeepEventItem(hero);
            data.SetHeroSkillVariation(hero, 7, SkillVariationType.Variation_A);
            data.SetSkillLevel(hero, 3, 2);
        }

        _ = (data.GetCompeledHeros().Length, data.GetCompletedHeroDificulty().Count);
        data.AddCompeledHero(HeroCategory.Hero_B, 1);
        // Assigning the property to itself runs both its getter and its setter on the loaded
        // value.
        data.MapTemplateChosenTimes = data.MapTemplateChosenTimes;
        data.MapTemplateIgnoredTimes = data.MapTemplateIgnoredTimes;
        // Sum checks for integer overflow, so huge loaded durations would throw here instead of
        // wrapping round.
        _ = (data.HeroPlayDurationData.Values.Sum(), data.AllCompleteDurations.Count);
        data.HeroPlayDurationData[HeroCategory.Hero_C] = TimeSpan.FromMinutes(5).Ticks;
    }

    /// <summary>A record some way into play: hero progress, items, key maps, map counts, achievements and play time.</summary>
    private static VornSerializableGameData PlayedRecord()
    {
        // Carries the fixture's device id, so the good record belongs to the device it is loaded
        // on.
        var data = new VornSerializableGameData { Key = SaveFileFixture.DeviceId };
        data.SetMusicVolume(0.4f);
        data.SetSoundVolume(0.8f);
        data.SetInputMode(InputMode.Classic);
        data.SetGameDifficulty(HeroCategory.Hero_B, 2);
        data.UpdateOwnEventItem(HeroCategory.Hero_A, ItemType.Coin, 3, ActiveItemType.None);
        data.UpdateOwnItem(HeroCategory.Hero_A, ItemType.Orbit_Fire, 1, ActiveItemType.ActiveItemType_A);
        data.SetHeroInfo(HeroCategory.Hero_A, 80, 120, 45);
        data.SetHeroSkillVariation(HeroCategory.Hero_A, 2, SkillVariationType.Variation_B);
        data.SetSkillLevel(HeroCategory.Hero_A, 2, 3);
        data.SetMapLevelIndex(HeroCategory.Hero_D, 4);
        data.SetDefultStrategy(KeyAction.Use, new List<KeyCode> { KeyCode.E });
        // Sets the same action a second time, which covers replacing an entry as well as adding
        // one.
        data.SetDefultStrategy(KeyAction.Use, new List<KeyCode> { KeyCode.F });
        data.SetGamepadStrategy(KeyAction.Skill_1, new List<KeyCode> { KeyCode.A, KeyCode.B });
        data.AddCompeledHero(HeroCategory.Hero_C, 1);
        // The ids are constants so that the good XML, and with it each seeded mutant, stays the
        // same between runs.
        data.MapTemplateChosenTimes = new Dictionary<Guid, int> { [new Guid("7d1c8a0e-3f5b-4a2e-9c61-0b8d2e4f6a13")] = 3 };
        data.MapTemplateIgnoredTimes = new Dictionary<Guid, int> { [new Guid("0a9e6c3b-58d1-4f7a-b2e4-6c1d9f0e8b27")] = 1 };
        // 42 minutes are 25,200,000,000 ticks, already more than an int can hold.
        data.HeroPlayDurationData[HeroCategory.Hero_B] = TimeSpan.FromMinutes(42).Ticks;
        return data;
    }
}
