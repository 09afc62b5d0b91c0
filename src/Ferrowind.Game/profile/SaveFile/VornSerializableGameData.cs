/*
 * Holds the saved state in nested data objects that XmlSerializer writes out, with forwarding
 * properties and small methods as the way in for the rest of the game. The properties marked
 * XmlIgnore are views onto those objects and add no element of their own. Methods that store hero
 * values create the hero's entry on demand through Entry, while the reading ones look it up and
 * answer with a default or nothing. Recovery leaves a part that fails as the record already holds
 * it, so Reset has to run before TryToRecoverImportantData if earlier values must not survive.
 */
using Ferrowind.Game.Framework.Hub;
using System.Xml.Serialization;
using Ferrowind.Engine.Input;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>
/// The save file's record: sound and input settings, per-hero progress, map-template counts, achievements,
/// custom key maps and play time. Callers change it in place and then ask the save manager to save.
/// </summary>
public sealed partial class VornSerializableGameData : GameSerializableData
{
    /// <summary>
    /// Reset stamps this number into DataVer, and CurrentDataVer reads back whatever the record
    /// holds, so a loaded save can report a different number.
    /// </summary>
    public const int SAVE_DATA_VERSION_NUMBER = 6;

    public DataVersion DataVer { get; set; } = new();

    public GameSetting GameSettings { get; set; } = new();

    public PlayerProgressData PlayerProgressDatas { get; set; } = new();

    public DictionaryHeroSaveData HeroSaveDataDictionary { get; set; } = new();

    public MapTemplateData MapTemplateDatas { get; set; } = new();

    public AchievementData AchievementDatas { get; set; } = new();

    public CustomInputStrategy CustomInputStrategyDatas { get; set; } = new();

    public PlayTimeData PlayDurationData { get; set; } = new();

    /// <summary>
    /// Not marked XmlIgnore, so it is an XML element of its own under exactly this spelling.
    /// Renaming the property would leave the element in existing saves unread.
    /// </summary>
    public bool IsMouseDrection
    {
        get => CustomInputStrategyDatas.IsMouseDirection;
        set => CustomInputStrategyDatas.IsMouseDirection = value;
    }

    public bool IsSkillMouseDrection
    {
        get => CustomInputStrategyDatas.IsSkillMouseDirection;
        set => CustomInputStrategyDatas.IsSkillMouseDirection = value;
    }

    public DictionaryHeroPlayDurarion HeroPlayDurationData
    {
        get => PlayDurationData._heroPlayDurationData;
        set => PlayDurationData._heroPlayDurationData = value;
    }

    /// <summary>
    /// Hands out the list held by PlayDurationData, so clearing or adding through this property
    /// changes what gets saved.
    /// </summary>
    public List<long> AllCompleteDurations => PlayDurationData._completeGameDurationDatas;

    [XmlIgnore]
    public int CurrentDataVer => DataVer.Version;

    /// <summary>
    /// XmlSerializer cannot handle a Dictionary, so this view is ignored and MapTemplateDatas
    /// carries the saved form. To store a change, assign the map back: the setter is the step that
    /// converts it.
    /// </summary>
    [XmlIgnore]
    public Dictionary<Guid, int> MapTemplateChosenTimes
    {
        get => MapTemplateDatas.MapChoseTimes.ToMap();
        set => MapTemplateDatas.MapChoseTimes = value.ToSaveData();
    }

    [XmlIgnore]
    public Dictionary<Guid, int> MapTemplateIgnoredTimes
    {
        get => MapTemplateDatas.MapIgnoreTimes.ToMap();
        set => MapTemplateDatas.MapIgnoreTimes = value.ToSaveData();
    }

    /// <summary>
    /// Ignored here because the value belongs to PlayerProgressDatas, which is serialized itself.
    /// </summary>
    [XmlIgnore]
    public bool IsOldPlayer
    {
        get => PlayerProgressDatas.IsOldPlayer;
        set => PlayerProgressDatas.IsOldPlayer = value;
    }

    [XmlIgnore]
    public long LastSyncTimeStamp
    {
        get => PlayerProgressDatas.LastSyncTimeStamp;
        set => PlayerProgressDatas.LastSyncTimeStamp = value;
    }

    [XmlIgnore]
    public bool IsJoystickTipShow => GameSettings.IsJoystickShow;

    /// <summary>The live flag is the second of the pair, so it starts false.</summary>
    [XmlIgnore]
    public bool AllowChangeMouseButton
    {
        get => GameSettings.AllowChangeMouseButton_False;
        set => GameSettings.AllowChangeMouseButton_False = value;
    }

    /// <summary>
    /// Empties the collections in place instead of replacing them, so code already holding one of
    /// them sees it emptied and stays connected to the record.
    /// </summary>
    public override void Reset()
    {
        DataVer.Version = SAVE_DATA_VERSION_NUMBER;
        GameSettings.Reset();
        HeroSaveDataDictionary.Clear();
        AchievementDatas.HeroCompeletGame.Clear();
        AchievementDatas.HeroCompeleDifficulty.Clear();
        CustomInputStrategyDatas.Reset();
        PlayDurationData._heroPlayDurationData.Clear();
        PlayDurationData._completeGameDurationDatas.Clear();
        MapTemplateDatas.MapChoseTimes.Clear();
        MapTemplateDatas.MapIgnoreTimes.Clear();
        PlayerProgressDatas.LastSyncTimeStamp = 0;
        PlayerProgressDatas.IsOldPlayer = true;
    }

    /// <summary>
    /// Restores the hero save data, play time, achievements and map-template counts from damaged text that
    /// names this device; a part that cannot be read, or reads with a fault, keeps its reset value.
    /// </summary>
    public override void TryToRecoverImportantData(XmlSaver saver, string xml, bool skipDeviceCheck)
    {
        // The reader streams, so damage after the Key element does not disturb this read; a
        // missing element gives null. This call does not go through Recover, so a parse error on
        // the way to Key reaches the caller.
        var owner = saver.DeserializeFromPartialXmlData<string>(xml, "Key");
        if (owner != Key && !skipDeviceCheck) return;
        // Each part is read by its own pass over the text, so one failure does not stop the next.
        // The property name doubles as the element name to search for, which ties these names to
        // the saves already written. A recovered part is a new object, so references taken earlier
        // no longer point into the record.
        HeroSaveDataDictionary = Recover(saver, xml, nameof(HeroSaveDataDictionary), HeroSaveDataDictionary, HeroesFault);
        PlayDurationData = Recover(saver, xml, nameof(PlayDurationData), PlayDurationData, PlayTimeFault);
        AchievementDatas = Recover(saver, xml, nameof(AchievementDatas), AchievementDatas, AchievementsFault);
        MapTemplateDatas = Recover(saver, xml, nameof(MapTemplateDatas), MapTemplateDatas, MapTemplatesFault);
    }

    /// <summary>
    /// Takes a part whole or not at all: the element that was read when the fault check answers
    /// null, otherwise the object passed in. Values from the two are not merged.
    /// </summary>
    private static T Recover<T>(XmlSaver saver, string xml, string tag, T current, Func<T, string, string?> fault)
    {
        var read = current;
        // A read error is caught and reported by the saver, and a missing element is passed over
        // silently. Both leave read equal to current, so the line below then returns current
        // whatever the check says.
        saver.DeserializeXmlToObject(xml, tag, ref read);
        return fault(read, tag) is null ? read : current;
    }

    public void SetSound(bool on) => GameSettings.SoundOn = on;

    public bool IsSoundOn() => GameSettings.SoundOn;

    public void SetMusic(bool on) => GameSettings.MusicOn = on;

    public bool IsMusicOn() => GameSettings.MusicOn;

    public void SetSoundVolume(float volume) => GameSettings.SoundVolume = volume;

    public float GetSoundVolume() => GameSettings.SoundVolume;

    public void SetMusicVolume(float volume) => GameSettings.MusicVolume = volume;

    public float GetMusicVolume() => GameSettings.MusicVolume;

    /// <summary>
    /// Stored as a plain number, which ResetCurrentInputStategy switches on. GetInputMode casts it
    /// back without a check, so a number outside the enum comes back unchanged.
    /// </summary>
    public void SetInputMode(InputMode mode) => GameSettings.InputMode = (int)mode;

    public InputMode GetInputMode() => (InputMode)GameSettings.InputMode;

    /// <summary>Hero categories 0 to 4 only.</summary>
    public void SetGameDifficulty(HeroCategory hero, byte difficulty) => GameSettings.GameSaveDifficulty[(int)hero] = difficulty;

    /// <summary>
    /// Indexes by the hero's number with no check here, so the setter's range of 0 to 4 applies to
    /// reading too.
    /// </summary>
    public byte GetGameDifficulty(HeroCategory hero) => GameSettings.GameSaveDifficulty[(int)hero];

    public int GetVsyncCount() => GameSettings.VsyncCount_DefaultOff;

    public void SetVsyncCount(int count) => GameSettings.VsyncCount_DefaultOff = count;

    public bool IsNomalMouseButtonStrategy() => CustomInputStrategyDatas.IsNomalMouseButtonStrategy;

    public void SetMouseButtonStrategy(bool normal) => CustomInputStrategyDatas.IsNomalMouseButtonStrategy = normal;

    /// <summary>
    /// The flag goes up when SetStrategy replaces stored keys with different ones, not on the first
    /// store for an action. Putting the first keys back does not lower it; ResetCurrentInputStategy
    /// does.
    /// </summary>
    public void SetDefultStrategy(KeyAction action, List<KeyCode> keys)
    {
        if (SetStrategy(CustomInputStrategyDatas.DefaultKeyactionMap, action, keys)) CustomInputStrategyDatas.IsDefaultCustom = true;
    }

    public void SetClassicStrategy(KeyAction action, List<KeyCode> keys)
    {
        if (SetStrategy(CustomInputStrategyDatas.ClassicKeyactionMap, action, keys)) CustomInputStrategyDatas.IsClassicCustom = true;
    }

    public void SetGamepadStrategy(KeyAction action, List<KeyCode> keys)
    {
        if (SetStrategy(CustomInputStrategyDatas.GamepadKeyactionMapV2, action, keys)) CustomInputStrategyDatas.IsGamepadCustom = true;
    }

    /// <summary>
    /// Answers false with null keys when nothing is stored for the action. Treat the list as
    /// read-only and store changes through SetDefultStrategy, which is what keeps the custom flag
    /// right.
    /// </summary>
    public bool GetDefultStrategy(KeyAction action, out List<KeyCode>? keys) => GetStrategy(CustomInputStrategyDatas.DefaultKeyactionMap, action, out keys);

    public bool GetClassicStrategy(KeyAction action, out List<KeyCode>? keys) => GetStrategy(CustomInputStrategyDatas.ClassicKeyactionMap, action, out keys);

    public bool GetGamepadStrategy(KeyAction action, out List<KeyCode>? keys) => GetStrategy(CustomInputStrategyDatas.GamepadKeyactionMapV2, action, out keys);

    public bool HasDataInDefultStrategy() => CustomInputStrategyDatas.DefaultKeyactionMap.Count > 0;

    public bool HasDataInClassicStrategy() => CustomInputStrategyDatas.ClassicKeyactionMap.Count > 0;

    public bool HasDataInGamepadStrategy() => CustomInputStrategyDatas.GamepadKeyactionMapV2.Count > 0;

    /// <summary>Whether the keyboard mode's map was customised: 1 default, 2 classic; any other mode answers false.</summary>
    public bool IsCustom(int mode) => mode switch
    {
        2 => CustomInputStrategyDatas.IsClassicCustom,
        1 => CustomInputStrategyDatas.IsDefaultCustom,
        _ => false,
    };

    /// <summary>
    /// Forgets the key map of the current input mode and leaves those of the other modes alone. Map
    /// and flag are reset together, so the next key list stored for each action counts as a first
    /// store and does not mark the map as customised. A mode outside 0 to 3 changes nothing.
    /// </summary>
    public void ResetCurrentInputStategy()
    {
        var input = CustomInputStrategyDatas;
        switch (GameSettings.InputMode)
        {
            // Modes 0 and 1 share the default map, so resetting in either one clears it for both.
            case 0 or 1:
                input.DefaultKeyactionMap.Clear();
                input.IsDefaultCustom = false;
                break;
            case 2:
                input.ClassicKeyactionMap.Clear();
                input.IsClassicCustom = false;
                break;
            case 3:
                input.GamepadKeyactionMapV2.Clear();
                input.IsGamepadCustom = false;
                break;
        }
    }

    /// <summary>A new entry ignores the given slot kind; an existing one takes it and goes when its count drops below 1.</summary>
    public void UpdateOwnEventItem(HeroCategory hero, ItemType item, int count, ActiveItemType kind)
        => UpdateItem(Entry(hero).EventItemList, item, count, kind, ActiveItemType.None);

    /// <summary>
    /// A new entry keeps the given slot kind when Tool.IsActiveItem accepts the item and gets None
    /// otherwise; an entry already in the list takes the kind as given.
    /// </summary>
    public void UpdateOwnItem(HeroCategory hero, ItemType item, int count, ActiveItemType kind)
        => UpdateItem(Entry(hero).ItemList, item, count, kind, Tool.IsActiveItem(item) ? kind : ActiveItemType.None);

    /// <summary>Drops every non-event item of the hero, walking each list from its end.</summary>
    public void RemoveItemAndKeepEventItem(HeroCategory hero)
    {
        if (!HeroSaveDataDictionary.TryGetValue(hero, out var entry)) return;
        RemoveNonEventItems(entry.ItemList);
        RemoveNonEventItems(entry.EventItemList);
    }

    /// <summary>
    /// Runs lazily: the hero is looked up when enumeration starts, not at the call. The entries are
    /// the stored objects, and adding or removing list items inside the loop makes the next step
    /// throw.
    /// </summary>
    public IEnumerable<EventItemSaveData> GetOwnEventItemEnumerator(HeroCategory hero)
    {
        if (!HeroSaveDataDictionary.TryGetValue(hero, out var entry)) yield break;
        foreach (var item in entry.EventItemList) yield return item;
    }

    /// <summary>Event items then items; once enumerated to the end, non-event items leave the event list.</summary>
    public IEnumerable<EventItemSaveData> GetOwnItemEnumerator(HeroCategory hero)
    {
        if (!HeroSaveDataDictionary.TryGetValue(hero, out var entry)) yield break;
        foreach (var item in entry.EventItemList) yield return item;
        foreach (var item in entry.ItemList) yield return item;
        // Reached when the caller asks for an item past the last one, so a loop left early, or a
        // call such as First, skips it. A full pass still yields the non-event items once before
        // they go, and a second pass no longer finds them in this list. It has to follow the loops
        // because removing during them would break the enumeration.
        entry.EventItemList.RemoveAll(x => !Tool.IsEventItem(x.EventItemType));
    }

    public void SetMapLevelIndex(HeroCategory hero, int index) => Entry(hero).MapLevelIndex = index;

    /// <summary>
    /// Reads without creating an entry, so 0 stands both for an unknown hero and for a stored 0.
    /// </summary>
    public int GetMapLevelIndex(HeroCategory hero) => HeroSaveDataDictionary.TryGetValue(hero, out var entry) ? entry.MapLevelIndex : 0;

    public void SetHeroInfo(HeroCategory hero, int hp, int exp, int gold)
    {
        var entry = Entry(hero);
        entry.Hp = hp;
        entry.Exp = exp;
        entry.Gold = gold;
    }

    public void GetHeroInfo(HeroCategory hero, out int hp, out int exp, out int gold)
    {
        // Set before the lookup because out parameters need a value on the early return; a hero
        // without an entry reads as three zeros.
        hp = exp = gold = 0;
        if (!HeroSaveDataDictionary.TryGetValue(hero, out var entry)) return;
        (hp, exp, gold) = (entry.Hp, entry.Exp, entry.Gold);
    }

    /// <param name="skill">A skill type index, 0 to 7.</param>
    public void SetHeroSkillVariation(HeroCategory hero, int skill, SkillVariationType variation)
    {
        var entry = Entry(hero);
        // Sized may return a new array, so it is assigned back first; otherwise the write below
        // could land in an array the record does not hold.
        entry.HeroSkillVariationDatas = Sized(entry.HeroSkillVariationDatas);
        entry.HeroSkillVariationDatas[skill] = variation;
    }

    /// <summary>
    /// Reading can change the record: an array of the wrong length is replaced by a resized one.
    /// The index has to be below HeroSaveData.SkillSlots, or the access throws.
    /// </summary>
    public SkillVariationType GetHeroSkillVariation(HeroCategory hero, int skill)
    {
        if (!HeroSaveDataDictionary.TryGetValue(hero, out var entry)) return SkillVariationType.Default;
        entry.HeroSkillVariationDatas = Sized(entry.HeroSkillVariationDatas);
        return entry.HeroSkillVariationDatas[skill];
    }

    public void SetSkillLevel(HeroCategory hero, int skill, int level)
    {
        var entry = Entry(hero);
        entry.SkillLevels = Sized(entry.SkillLevels);
        entry.SkillLevels[skill] = level;
    }

    /// <summary>
    /// Gives 0 for a hero without an entry and for a slot that Sized had to add.
    /// </summary>
    public int GetSkillLevel(HeroCategory hero, int skill)
    {
        if (!HeroSaveDataDictionary.TryGetValue(hero, out var entry)) return 0;
        entry.SkillLevels = Sized(entry.SkillLevels);
        return entry.SkillLevels[skill];
    }

    public bool IsOpeningDialogDone(HeroCategory hero) => false;

    public void FinishOpeningDialog(HeroCategory hero)
    {
    }

    /// <summary>Lists the hero once, with the world's current game difficulty (normal when no world is set up).</summary>
    public void AddCompeledHero(HeroCategory hero)
        => AddCompeledHero(hero, WorldManager.Instance.WorldData?.GameSettings?.GameDifficulty() ?? 0);

    /// <summary>Lists the hero once; its difficulty is recorded until a non-zero one is stored.</summary>
    public void AddCompeledHero(HeroCategory hero, byte gameDifficulty)
    {
        var achievements = AchievementDatas;
        if (!achievements.HeroCompeletGame.Contains(hero)) achievements.HeroCompeletGame.Add(hero);
        // A stored 0 can still be overwritten: after calls with 0, 2 and 3 the record holds 2. A
        // hero already listed but without a difficulty gets one here.
        if (achievements.HeroCompeleDifficulty.TryGetValue(hero, out var stored) && stored != 0) return;
        achievements.HeroCompeleDifficulty[hero] = gameDifficulty;
    }

    /// <summary>
    /// A snapshot, so changing the array leaves the achievements as they are.
    /// GetCompletedHeroDificulty below hands out the record's own collection instead.
    /// </summary>
    public HeroCategory[] GetCompeledHeros() => AchievementDatas.HeroCompeletGame.ToArray();

    public DictionaryHeroCompleteDifficulty GetCompletedHeroDificulty() => AchievementDatas.HeroCompeleDifficulty;

    /// <summary>
    /// Clears before adding, so the list holds just the latest duration: after 500 and then 300 it
    /// contains 300 alone.
    /// </summary>
    public void AddCompleteDurition(long ticks)
    {
        AllCompleteDurations.Clear();
        AllCompleteDurations.Add(ticks);
    }

    /// <summary>
    /// Per-hero play time in HeroPlayDurationData is not touched.
    /// </summary>
    public void ResetPlayTimeData() => AllCompleteDurations.Clear();

    /// <summary>
    /// Finds the hero's entry or adds an empty one, so calling it is already a change to the save.
    /// Methods that merely read use TryGetValue, which keeps a question about a hero from adding
    /// that hero.
    /// </summary>
    private HeroSaveData Entry(HeroCategory hero)
    {
        if (!HeroSaveDataDictionary.TryGetValue(hero, out var entry))
            HeroSaveDataDictionary.Add(hero, entry = new HeroSaveData());
        return entry;
    }

    /// <summary>
    /// Makes a per-skill array exactly SkillSlots long, so callers can index it whatever a loaded
    /// save contained. An array of the right length is returned as the same instance; a null or
    /// shorter one is filled up with default values, and a longer one loses its tail.
    /// </summary>
    private static T[] Sized<T>(T[]? values)
    {
        if (values is { Length: HeroSaveData.SkillSlots }) return values;
        var sized = new T[HeroSaveData.SkillSlots];
        if (values is not null) Array.Copy(values, sized, Math.Min(values.Length, sized.Length));
        return sized;
    }

    /// <summary>
    /// Sets the count instead of adding to it: an entry of 3 updated with 2 holds 2, and updated
    /// with 0 it is removed. The newKind argument serves new entries, kind the existing ones.
    /// </summary>
    private static void UpdateItem(List<EventItemSaveData> list, ItemType item, int count, ActiveItemType kind, ActiveItemType newKind)
    {
        var index = list.FindIndex(x => x.EventItemType == item);
        if (index < 0)
        {
            list.Add(new EventItemSaveData { EventItemType = item, EventItemCount = count, ActiveItemType = newKind });
            return;
        }

        list[index].EventItemCount = count;
        list[index].ActiveItemType = kind;
        if (count < 1) list.RemoveAt(index);
    }

    private static void RemoveNonEventItems(List<EventItemSaveData> list)
    {
        // Removing an item shifts the ones after it down by one. Going backwards, those have
        // already been checked, so none is skipped.
        for (var i = list.Count - 1; i >= 0; i--)
            if (!Tool.IsEventItem(list[i].EventItemType)) list.RemoveAt(i);
    }

    /// <summary>
    /// Returns true when stored keys were replaced by different ones, which callers take as a
    /// customisation. On an empty map, storing A gives false, A again gives false, and B gives
    /// true.
    /// </summary>
    private static bool SetStrategy(DictionaryInputStrategySaveData map, KeyAction action, List<KeyCode> keys)
    {
        if (!map.TryGetValue(action, out var stored))
        {
            map.Add(action, new KeyCodeData { KeyCodeList = keys });
            return false;
        }

        // Order counts, so A, B and B, A are different. Pass a new list for a change: keys is
        // stored without copying here, and a stored list edited in place would compare equal to
        // itself.
        if (stored.KeyCodeList.SequenceEqual(keys)) return false;
        stored.KeyCodeList = keys;
        return true;
    }

    /// <summary>
    /// An entry whose key list is null counts as absent, so a true answer guarantees a list, though
    /// it may be empty.
    /// </summary>
    private static bool GetStrategy(DictionaryInputStrategySaveData map, KeyAction action, out List<KeyCode>? keys)
    {
        keys = map.TryGetValue(action, out var stored) ? stored.KeyCodeList : null;
        return keys is not null;
    }
}
