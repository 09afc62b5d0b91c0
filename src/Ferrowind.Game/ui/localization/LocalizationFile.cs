/*
 * Turns the stored text table into the LocalizationSetting that lookups read. Load takes it from a
 * content root and Parse from a string already in memory; both deserialize this class, then
 * convert it through ToSetting. Validate holds the rules a table must meet.
 */
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>
/// The text table as it is stored in <see cref="File"/>: the default language and one row per text id, each the
/// five texts in <see cref="GameLanguage"/> order.
/// </summary>
public sealed class LocalizationFile : ISettingsAsset
{
    public const string File = "settings/localization.json";

    public GameLanguage DefaultLanguage = GameLanguage.English;

    public string SheetName = "Localization";

    public Dictionary<int, string[]> Texts = new();

    public static LocalizationSetting Load(string contentRoot) => new SettingsLoader(contentRoot).Load<LocalizationFile>(File).ToSetting();

    public static LocalizationSetting Parse(string text) => SettingsLoader.Parse<LocalizationFile>(File, text).ToSetting();

    public void Validate(SettingsCheck check)
    {
        // Count is refused as well: it is 5, and the last index of a five-text row is 4.
        if (DefaultLanguage is < 0 or >= GameLanguage.Count) check.Fail(nameof(DefaultLanguage), "is not one of the five languages");
        foreach (var (id, row) in Texts)
        {
            if (id <= 0) check.Fail($"{nameof(Texts)}.{id}", "is not a text id (ids start at 1)");
            if (row is null || row.Length != (int)GameLanguage.Count)
                check.Fail($"{nameof(Texts)}.{id}", $"must hold {(int)GameLanguage.Count} texts, one per language, not {row?.Length ?? 0}");
            // Only a null cell is reported; an empty text passes.
            for (var i = 0; i < row!.Length; i++)
                if (row[i] is null) check.Fail($"{nameof(Texts)}.{id}[{i}]", "is missing");
        }
    }

    [JsonIgnore]
    private LocalizationSetting Setting
    {
        get
        {
            // Builds a new setting on each read, so keep the result rather than reading again.
            var setting = new LocalizationSetting { DefaultLanguage = DefaultLanguage, _sheetName = SheetName };
            // The row array is passed on without copying, so the setting and Texts share it.
            foreach (var (id, row) in Texts) setting.LocalizationMap[id] = new LocalizationInfo { LanguageTextArray = row };
            return setting;
        }
    }

    private LocalizationSetting ToSetting() => Setting;
}
