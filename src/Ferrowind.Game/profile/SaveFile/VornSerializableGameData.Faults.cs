/*
 * Checks a record read from the save file in two passes. FindFault runs first and returns the
 * first missing member, wrong difficulty length, out-of-range volume or bad template key, on which
 * GameDataManager.Load throws and turns to backup and recovery. A record without such a fault goes
 * on to Repair, which mends skill arrays and negative numbers in place and adds a line to the
 * problems list for each. Load backs up the file and saves the mended record when that list is not
 * empty. Repair dereferences what FindFault has shown to be non-null, so the order matters.
 */
namespace Ferrowind.Game.Profile.SaveFile;

// What a record read from a file must hold before the game uses it: a file can say xsi:nil for any member,
// or give an array another length, and the accessors index and dereference without asking.
public sealed partial class VornSerializableGameData
{
    /// <summary>
    /// Each check runs only if those before it returned null, so a record with several faults names
    /// just the first in this order. Skill arrays and negative hero numbers are left out because
    /// Repair can mend them.
    /// </summary>
    public override string? FindFault()
        => Missing(DataVer, nameof(DataVer))
            ?? SettingsFault(GameSettings, nameof(GameSettings))
            ?? Missing(PlayerProgressDatas, nameof(PlayerProgressDatas))
            ?? HeroesFault(HeroSaveDataDictionary, nameof(HeroSaveDataDictionary))
            ?? MapTemplatesFault(MapTemplateDatas, nameof(MapTemplateDatas))
            ?? AchievementsFault(AchievementDatas, nameof(AchievementDatas))
            ?? InputFault(CustomInputStrategyDatas, nameof(CustomInputStrategyDatas))
            ?? PlayTimeFault(PlayDurationData, nameof(PlayDurationData));

    /// <summary>
    /// Null means sound, which lets callers chain checks with ??.
    /// </summary>
    private static string? Missing(object? value, string path) => value is null ? $"{path}: is missing" : null;

    private static string? SettingsFault(GameSetting? settings, string path)
    {
        if (settings is null) return Missing(settings, path);
        // The pattern fails on null too, which the message shows as "none". Repair does not resize
        // this array, so a length of 4 or 6 condemns the record.
        if (settings.GameSaveDifficulty is not { Length: 5 })
            return $"{path}.{nameof(GameSetting.GameSaveDifficulty)}: must hold one entry per hero (5), holds {settings.GameSaveDifficulty?.Length.ToString() ?? "none"}";
        return Volume(settings.MusicVolume, $"{path}.{nameof(GameSetting.MusicVolume)}")
            ?? Volume(settings.SoundVolume, $"{path}.{nameof(GameSetting.SoundVolume)}");
    }

    /// <summary>
    /// Both bounds pass; NaN fails the comparisons and is reported just as 1.5 is.
    /// </summary>
    private static string? Volume(float volume, string path) => volume is >= 0f and <= 1f ? null : $"{path}: must lie between 0 and 1 (is {volume})";

    private static string? HeroesFault(DictionaryHeroSaveData? heroes, string path)
    {
        if (heroes is null) return Missing(heroes, path);
        foreach (var (hero, entry) in heroes)
        {
            var at = $"{path}.{hero}";
            // The null test must stay first: ?? evaluates the later operands only when it finds
            // nothing, so a null entry is never dereferenced.
            var fault = Missing(entry, at)
                ?? ItemsFault(entry.EventItemList, $"{at}.{nameof(HeroSaveData.EventItemList)}")
                ?? ItemsFault(entry.ItemList, $"{at}.{nameof(HeroSaveData.ItemList)}");
            if (fault is not null) return fault;
        }

        return null;
    }

    private static string? ItemsFault(List<EventItemSaveData>? items, string path)
    {
        if (items is null) return Missing(items, path);
        // An empty list passes; a null item is a fault because Counts later dereferences each one.
        for (var i = 0; i < items.Count; i++)
            if (items[i] is null) return Missing(null, $"{path}[{i}]");
        return null;
    }

    private static string? MapTemplatesFault(MapTemplateData? maps, string path)
    {
        if (maps is null) return Missing(maps, path);
        return GuidsFault(maps.MapChoseTimes, $"{path}.{nameof(MapTemplateData.MapChoseTimes)}")
            ?? GuidsFault(maps.MapIgnoreTimes, $"{path}.{nameof(MapTemplateData.MapIgnoreTimes)}");
    }

    // The counts are read back keyed by template GUID, so every key must be one, and no GUID twice.
    private static string? GuidsFault(DictionaryMapTemplateSaveData? counts, string path)
    {
        if (counts is null) return Missing(counts, path);
        // Holds parsed GUIDs, not text: the same digits with and without braces are two dictionary
        // keys but one GUID, and ToMap would throw on the second.
        var seen = new HashSet<Guid>();
        foreach (var key in counts.Keys)
        {
            if (!Guid.TryParse(key, out var guid)) return $"{path}: the key '{key}' is not a template id";
            if (!seen.Add(guid)) return $"{path}: the template {guid} is counted twice";
        }

        return null;
    }

    private static string? AchievementsFault(AchievementData? achievements, string path)
        => achievements is null
            ? Missing(achievements, path)
            : Missing(achievements.HeroCompeletGame, $"{path}.{nameof(AchievementData.HeroCompeletGame)}")
                ?? Missing(achievements.HeroCompeleDifficulty, $"{path}.{nameof(AchievementData.HeroCompeleDifficulty)}");

    private static string? InputFault(CustomInputStrategy? input, string path)
        => input is null
            ? Missing(input, path)
            : KeyMapFault(input.DefaultKeyactionMap, $"{path}.{nameof(CustomInputStrategy.DefaultKeyactionMap)}")
                ?? KeyMapFault(input.ClassicKeyactionMap, $"{path}.{nameof(CustomInputStrategy.ClassicKeyactionMap)}")
                ?? KeyMapFault(input.GamepadKeyactionMapV2, $"{path}.{nameof(CustomInputStrategy.GamepadKeyactionMapV2)}")
                ?? KeyMapFault(input.GamepadKeyactionMap, $"{path}.{nameof(CustomInputStrategy.GamepadKeyactionMap)}");

    private static string? KeyMapFault(DictionaryInputStrategySaveData? map, string path)
    {
        if (map is null) return Missing(map, path);
        foreach (var (action, keys) in map)
        {
            // An empty key list passes; KeyCodeList is read only once keys is known to be
            // non-null.
            var fault = Missing(keys, $"{path}.{action}") ?? Missing(keys.KeyCodeList, $"{path}.{action}.{nameof(KeyCodeData.KeyCodeList)}");
            if (fault is not null) return fault;
        }

        return null;
    }

    private static string? PlayTimeFault(PlayTimeData? playTime, string path)
        => playTime is null
            ? Missing(playTime, path)
            : Missing(playTime._heroPlayDurationData, $"{path}.{nameof(PlayTimeData._heroPlayDurationData)}")
                ?? Missing(playTime._completeGameDurationDatas, $"{path}.{nameof(PlayTimeData._completeGameDurationDatas)}");

    /// <summary>
    /// Needs a record for which FindFault returned null. Entries are changed in place and none is
    /// added or removed, so enumerating the dictionary stays valid.
    /// </summary>
    public override void Repair(string xml, List<string> problems)
    {
        // Only reports and changes no member; the text is searched because a nil list looks like
        // an ordinary empty one in the record.
        NilElements(xml, problems);
        foreach (var (hero, entry) in HeroSaveDataDictionary)
        {
            var at = $"{nameof(HeroSaveDataDictionary)}.{hero}";
            // Must precede the loop over SkillLevels, which would fail on a null array and would
            // report negative values in entries about to be dropped.
            entry.SkillLevels = Slots(entry.SkillLevels, $"{at}.{nameof(HeroSaveData.SkillLevels)}", problems);
            entry.HeroSkillVariationDatas = Slots(entry.HeroSkillVariationDatas, $"{at}.{nameof(HeroSaveData.HeroSkillVariationDatas)}", problems);
            for (var i = 0; i < entry.SkillLevels.Length; i++)
                entry.SkillLevels[i] = NotNegative(entry.SkillLevels[i], $"{at}.{nameof(HeroSaveData.SkillLevels)}[{i}]", problems);
            entry.SkillLevel = NotNegative(entry.SkillLevel, $"{at}.{nameof(HeroSaveData.SkillLevel)}", problems);
            entry.Hp = NotNegative(entry.Hp, $"{at}.{nameof(HeroSaveData.Hp)}", problems);
            entry.Exp = NotNegative(entry.Exp, $"{at}.{nameof(HeroSaveData.Exp)}", problems);
            entry.Gold = NotNegative(entry.Gold, $"{at}.{nameof(HeroSaveData.Gold)}", problems);
            entry.MapLevelIndex = NotNegative(entry.MapLevelIndex, $"{at}.{nameof(HeroSaveData.MapLevelIndex)}", problems);
            Counts(entry.EventItemList, $"{at}.{nameof(HeroSaveData.EventItemList)}", problems);
            Counts(entry.ItemList, $"{at}.{nameof(HeroSaveData.ItemList)}", problems);
        }
    }

    // This version never writes xsi:nil; the reader takes a nil list as empty, so what it held is gone.
    private static void NilElements(string xml, List<string> problems)
    {
        const string Xsi = "http://www.w3.org/2001/XMLSchema-instance";
        // The names of the open elements, outermost first, used as a stack.
        var path = new List<string>();
        // A byte order mark left at the start of a string would make the XML reader fail, so it is
        // trimmed.
        using var reader = System.Xml.XmlReader.Create(new StringReader(xml.TrimStart('\uFEFF')));
        while (reader.Read())
        {
            if (reader.NodeType == System.Xml.XmlNodeType.EndElement)
            {
                path.RemoveAt(path.Count - 1);
                continue;
            }
            if (reader.NodeType != System.Xml.XmlNodeType.Element) continue;
            path.Add(reader.LocalName);
            // Skip(1) leaves out the root element: a nil ItemList directly under a root named R
            // gives "ItemList".
            if (reader.GetAttribute("nil", Xsi) is "true" or "1")
                problems.Add($"{string.Join(".", path.Skip(1))}: marked nil; read as empty");
            // An element written as <a/> raises no EndElement node, so its name is removed here;
            // otherwise later paths would be wrong.
            if (reader.IsEmptyElement) path.RemoveAt(path.Count - 1);
        }
    }

    // One entry per skill type: entries past the last are dropped, missing ones take the default.
    private static T[] Slots<T>(T[]? read, string path, List<string> problems)
    {
        var values = read ?? [];
        // An array of the right length is returned as it is, without a copy or a report; a null
        // one is reported as holding 0 entries.
        if (read is not null && values.Length == HeroSaveData.SkillSlots) return values;
        problems.Add($"{path}: holds {values.Length} entries, one per skill type is {HeroSaveData.SkillSlots}; {(values.Length > HeroSaveData.SkillSlots ? "the entries past it were dropped" : "the missing ones take their default")}");
        // New slots start at the type's default. With 5 entries read, 5 are copied and the last 3
        // keep it; with 10 read, the first 8 are copied.
        var slots = new T[HeroSaveData.SkillSlots];
        Array.Copy(values, slots, Math.Min(values.Length, slots.Length));
        return slots;
    }

    private static int NotNegative(int value, string path, List<string> problems)
    {
        // Zero and above pass unreported; -5 adds one line to problems and comes back as 0, which
        // the caller must store.
        if (value >= 0) return value;
        problems.Add($"{path}: {value} is below 0; put to 0");
        return 0;
    }

    /// <summary>
    /// Writes the mended counts into the items themselves and keeps an item whose count becomes 0,
    /// so list positions do not shift.
    /// </summary>
    private static void Counts(List<EventItemSaveData> items, string path, List<string> problems)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].EventItemCount = NotNegative(items[i].EventItemCount, $"{path}[{i}].{nameof(EventItemSaveData.EventItemCount)}", problems);
    }
}
