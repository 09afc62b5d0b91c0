using Ferrowind.Engine.Device;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>The outline a label takes in one language: colour, width and whether it casts a drop shadow.</summary>
public sealed record LabelMaterial(Color OutlineColor, float OutlineWidth, bool Shadow = false);

/// <summary>
/// Resolves text ids in the current language from the table. The language is the override when one was set, else
/// Korean on a Korean system, simplified Chinese on a simplified-Chinese one, and the table's default on any other
/// (computed on every call). A missing row or language gives the id followed by "_LocalizeMe"; an empty cell an
/// empty text.
/// </summary>
public sealed class LocalizationManager : SceneSingleton<LocalizationManager>, ILocalizationManager
{
    public const string UNLOCALIZE_TAG = "_LocalizeMe";

    public LocalizationSetting? _setting;

    /// <summary>The rich-text font of each language (a font name; null for the default font).</summary>
    public List<string?> _fontAssetTable = [null, null, null, null, null];

    public List<LabelMaterial?> _blackOutLineShadowMaterial = Repeat(new LabelMaterial(Color.Black, 2f, Shadow: true));
    public List<LabelMaterial?> _blackOutLineMaterial = Repeat(new LabelMaterial(Color.Black, 2f));
    public List<LabelMaterial?> _whiteOutLineMaterial = Repeat(new LabelMaterial(Color.White, 2f));
    public List<LabelMaterial?> _noOutLineMaterial = Repeat(new LabelMaterial(Color.Clear, 0f));

    private GameLanguage? _overrideLanguage;
    private string? _currentFontAsset;
    private bool _fontChosen;

    /// <summary>The system language the choice reads (the device's unless set, for a test).</summary>
    public Func<SystemLanguage>? SystemLanguageSource { get; set; }

    public GameLanguage CurrentLanguage
    {
        get
        {
            if (_overrideLanguage is { } chosen) return chosen;
            var system = SystemLanguageSource?.Invoke() ?? DeviceServices.Current?.Locale.SystemLanguage ?? SystemLanguage.Unknown;
            if (system == SystemLanguage.Korean) return GameLanguage.Korean;
            if (system == SystemLanguage.ChineseSimplified) return GameLanguage.ChineseSimplified;
            return _setting?.DefaultLanguage ?? GameLanguage.English;
        }
    }

    /// <summary>The current language of the scene's manager; the system's choice with English by default without one.</summary>
    public static GameLanguage LanguageNow() => Exist ? Instance!.CurrentLanguage : GameLanguage.English;

    public void SetDefaultLanguage(GameLanguage language) => _overrideLanguage = language;

    public bool TryGetLocalizeText(int id, out string text)
    {
        text = id + UNLOCALIZE_TAG;
        if (id <= 0 || _setting is null || !_setting.LocalizationMap.TryGetValue(id, out var row)) return false;
        var index = (int)CurrentLanguage;
        if (row?.LanguageTextArray is not { } cells || cells.Length <= index) return false;
        text = cells[index] ?? "";
        return text.Length > 0;
    }

    public string GetLocalizeText(int id)
    {
        TryGetLocalizeText(id, out var text);
        return text;
    }

    /// <summary>The rich-text font of the current language, chosen once.</summary>
    public string? CurrentFontAsset
    {
        get
        {
            if (_fontChosen) return _currentFontAsset;
            var index = (int)CurrentLanguage;
            _currentFontAsset = index < _fontAssetTable.Count ? _fontAssetTable[index] : null;
            _fontChosen = true;
            return _currentFontAsset;
        }
    }

    public LabelMaterial? GetMaterialByType(LocFontMaterialType type)
    {
        var list = type switch
        {
            LocFontMaterialType.BlackOutLineShadow => _blackOutLineShadowMaterial,
            LocFontMaterialType.BlackOutLine => _blackOutLineMaterial,
            LocFontMaterialType.WhiteOutLine => _whiteOutLineMaterial,
            LocFontMaterialType.NoOutLine => _noOutLineMaterial,
            _ => null,
        };
        var index = (int)CurrentLanguage;
        return list is not null && index < list.Count ? list[index] : null;
    }

    private static List<LabelMaterial?> Repeat(LabelMaterial material) => Enumerable.Repeat<LabelMaterial?>(material, (int)GameLanguage.Count).ToList();
}
