/*
 * Works out one language at construction and keeps it, so later changes to the environment or
 * culture are not seen. The constructor takes the first non-blank variable through FirstSet, then
 * hands either that text or the fallback culture's name to FromLocaleName. That static method
 * depends on no instance state and answers Unknown for a name it cannot map.
 */
using System.Globalization;

namespace Ferrowind.Engine.Device;

/// <summary>
/// Reads the system language from the locale variables (LC_ALL, then LC_MESSAGES, then LANG, as the
/// C library does), falling back to the process's interface culture.
/// </summary>
public sealed class EnvironmentLocale : ISystemLocale
{
    /// <summary>
    /// Keyed by the language part alone, ignoring case, so "pt_BR" and "PT" both give Portuguese.
    /// Some languages have two codes, as Hebrew with "he" and "iw". Chinese has no entry because
    /// FromLocaleName settles it before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    public EnvironmentLocale(Func<string, string?>? environment = null, CultureInfo? fallback = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? locale = FirstSet(environment, "LC_ALL", "LC_MESSAGES", "LANG");
        // "C", "POSIX" and names such as "C.UTF-8" carry no language, so the culture decides
        // instead. Only the first set variable counts: LC_ALL=C with LANG=fr_FR goes to the
        // culture, not to French. A set but unmapped locale gives Unknown without trying the
        // culture.
        SystemLanguage = locale != null && locale is not ("C" or "POSIX") && !locale.StartsWith("C.", StringComparison.Ordinal)
            ? FromLocaleName(locale)
            : FromLocaleName((fallback ?? CultureInfo.CurrentUICulture).Name);
    }

    public SystemLanguage SystemLanguage { get; }

    /// <summary>
    /// Maps a POSIX locale ("zh_CN.UTF-8", "ko_KR@euro") or a culture name ("zh-Hant-TW") to a language.
    /// Chinese is told apart by script first, then by region; plain "zh" is simplified.
    /// </summary>
    public static SystemLanguage FromLocaleName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        // Encoding and modifier go first, so "ko_KR.UTF-8" becomes "ko_KR" and then the parts "ko"
        // and "KR".
        string trimmed = name.Split('.', '@')[0];
        string[] parts = trimmed.Split('_', '-');
        string language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // Scripts get a pass of their own so that one wins wherever it stands: "zh-HK-Hans" is
            // simplified, while a single merged loop would stop at HK and answer traditional.
            foreach (string part in parts.Skip(1))
            {
                switch (part.ToUpperInvariant())
                {
                    case "HANS": return SystemLanguage.ChineseSimplified;
                    case "HANT": return SystemLanguage.ChineseTraditional;
                }
            }
            foreach (string part in parts.Skip(1))
            {
                switch (part.ToUpperInvariant())
                {
                    case "TW" or "HK" or "MO": return SystemLanguage.ChineseTraditional;
                    case "CN" or "SG": return SystemLanguage.ChineseSimplified;
                }
            }
            return SystemLanguage.ChineseSimplified;
        }
        return ByCode.TryGetValue(language, out SystemLanguage found) ? found : SystemLanguage.Unknown;
    }

    private static string? FirstSet(Func<string, string?> environment, params string[] names)
    {
        foreach (string name in names)
        {
            string? value = environment(name);
            // A blank variable counts as unset, so an empty LC_ALL lets LC_MESSAGES or LANG
            // decide.
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return null;
    }
}
